using Damar.Engine.Audio;
using Damar.Engine.Localization;
using Damar.Engine.Services;
using Damar.Engine.Storage;

namespace Damar.Engine.Core;

/// <summary>
/// The services a game runs on. The desktop host fills it with real ones; tests use in-memory,
/// manual and recording twins.
/// </summary>
public sealed class Platform
{
    public required IKeyValueStore Store { get; init; }
    public required IClock Clock { get; init; }
    public required IRandom Random { get; init; }
    public required ISoundPlayer Sound { get; init; }
    public required IUrlOpener Urls { get; init; }
    public required Localizer Localizer { get; init; }

    /// <summary>Local reminders shown after a delay.</summary>
    public IReminders Reminders { get; init; } = new ReminderList();

    /// <summary>Folder of the game's configured data (content/*.json).</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder saves live in; empty for an in-memory store.</summary>
    public string DataDirectory { get; init; } = "";

    /// <summary>
    /// Why the data folder (<see cref="DataDirectory"/>) could not be made or used at start, for the
    /// player; null when it could. The game then runs on a store that keeps nothing.
    /// </summary>
    public string? DataFolderProblem { get; init; }

    /// <summary>
    /// Whether a long gap of the wall clock between two frames counts as time away (true in play;
    /// false for a run stepped at even frames, whose time away comes only from its script).
    /// </summary>
    public bool CountClockGaps { get; init; } = true;

    /// <summary>
    /// Why the game's last save could not be handed to the store (a record it could not write);
    /// null after one that was. The host exits with a failure when the save at quit leaves it set.
    /// </summary>
    public string? SaveProblem { get; set; }

    /// <summary>
    /// Whether the host can draw every letter of a text (its font has them); a language whose texts
    /// it cannot draw is not offered.
    /// </summary>
    public Func<string, bool> CanShowText { get; init; } = static _ => true;

    /// <summary>Frames per second the host aims for; the game may lower it to save battery.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>How large the host draws interface text (1 as designed); a text still fits its box, shrinking there when it must.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>
    /// The player asked for less motion: tweens end at once (shakes and punches do not move, counts
    /// land on their end value) and the host holds the pulses and glints of its pictures still.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>Cues are told by a shape or a word as well as by colour: the host marks a control that cannot be used with a lock.</summary>
    public bool ShapeCues { get; set; }
}
