namespace Damar.Engine.Storage;

/// <summary>The kind of a stored value.</summary>
internal enum StoreValueKind : byte
{
    String,
    Int,
    Float,
}
