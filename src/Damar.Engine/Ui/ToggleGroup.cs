namespace Damar.Engine.Ui;

/// <summary>
/// Toggles of which at most one is on: turning one on turns the others off. Turning the one that
/// is on off again is allowed (none selected).
/// </summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> toggles = new();

    public IReadOnlyList<Toggle> Toggles => toggles;

    public void Register(Toggle t)
    {
        if (toggles.Contains(t)) return;
        toggles.Add(t);
        t.group = this;
    }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Active
    {
        get
        {
            foreach (var t in toggles)
                if (t.IsOn) return t;
            return null;
        }
    }

    public void SetAllTogglesOff()
    {
        foreach (var t in toggles) t.IsOn = false;
    }

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles)
            if (!ReferenceEquals(t, on)) t.IsOn = false;
    }
}
