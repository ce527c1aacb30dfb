namespace Damar.Engine.Audio;

/// <summary>One call made to a sound player: the source it went to, the clip ("" when the call names none) and the volume.</summary>
public readonly record struct SoundCall(SoundAction Action, string Clip, float Volume);
