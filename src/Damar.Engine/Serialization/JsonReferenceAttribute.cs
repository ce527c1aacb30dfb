namespace Damar.Engine.Serialization;

/// <summary>
/// Marks a member that points at a live object (an interface element, a loaded definition) rather
/// than holding data. <see cref="JsonRecord"/> writes it as <c>{"instanceID":0}</c> and ignores it on
/// reading, so the member keeps its initial value and the loader binds it again.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonReferenceAttribute : Attribute
{
}
