namespace Damar.Engine.Localization;
public sealed class Localizer { public event Action? LanguageChanged; public string Get(string key) { LanguageChanged?.Invoke(); return key; } }
