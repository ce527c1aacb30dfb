namespace Damar.Engine.Services;

/// <summary>
/// Local reminders: messages the system shows the player after a delay. The desktop keeps and
/// shows them only while the program runs; none are left behind when it exits.
/// </summary>
public interface IReminders
{
    /// <summary>Cancels every reminder scheduled before.</summary>
    void Initialize();

    void Schedule(string title, string text, TimeSpan delay);
}

/// <summary>Reminders kept in a list (the desktop shows the due ones while it runs; tests read them).</summary>
public sealed class ReminderList : IReminders
{
    private readonly List<(string Title, string Text, TimeSpan Delay)> scheduled = new();

    public IReadOnlyList<(string Title, string Text, TimeSpan Delay)> Scheduled => scheduled;

    /// <summary>How often <see cref="Initialize"/> was called.</summary>
    public int InitializeCount { get; private set; }

    public void Initialize()
    {
        InitializeCount++;
        scheduled.Clear();
    }

    public void Schedule(string title, string text, TimeSpan delay) => scheduled.Add((title, text, delay));
}
