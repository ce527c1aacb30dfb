namespace Damar.Desktop;

/// <summary>The wave shapes a synthesized note can take.</summary>
public enum Waveform : byte { Sine, Triangle, Square, Saw, Bell, Pluck }
