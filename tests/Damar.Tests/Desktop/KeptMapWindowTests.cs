using System.Globalization;
using System.Text.RegularExpressions;

namespace Damar.Tests.Desktop;

/// <summary>
/// In the real window: the world map's land is painted once into a kept picture and only shown
/// after that, however the map is dragged about or closed and opened again; it is painted again
/// when the window's size changes or the day turns (its look for the other time of day is another
/// picture, chosen when the game comes back from a pause), and at no other time.
/// </summary>
public sealed partial class KeptMapWindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("keptmap");

    public void Dispose() => folder.Dispose();

    [GeneratedRegex(@"made: .*")]
    private static partial Regex MadeLine();

    [XvfbFact]
    public void The_map_picture_is_made_once_and_again_only_when_the_window_is_resized_or_the_day_turns()
    {
        folder.Write(Damar.Testing.DoluMaden.Kayit(3));
        string shot = folder.Shot("map");
        var run = folder.Play(
            // Open, then drag the map up and down: one picture, only shown.
            $"pace 2\nwait 0.5\ntap HaritaButonu\nwait 1\ndrag 360 500 360 900 0.4\nwait 0.5\ndrag 360 900 360 400 0.4\nwait 0.5\nshot {shot}\n" +
            // Closed and opened again: the same picture.
            $"key Escape\nwait 0.5\ntap HaritaButonu\nwait 1\ndrag 360 500 360 800 0.4\nwait 0.5\n" +
            // A larger window: once more, at the new size.
            "size 720 1280\nwait 1\ndrag 360 800 360 500 0.4\nwait 1\n" +
            // Half a day away (its receipt closes the map): open again, the other time of day's look, once.
            "clock 43200\nwait 1\ntap Toplama>topla\nwait 1\ntap HaritaButonu\nwait 1\ndrag 360 500 360 800 0.4\nwait 1\n", "s", "--size", "540x960", "--debug");

        string made = MadeLine().Match(run.Errors).Value;
        int Made(string look) => Regex.Match(made, $@"\b{look} (\d+)") is { Success: true } m ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
        int day = Made("world_map"), night = Made("world_map_night");
        Assert.True(day + night == 3 && Math.Min(day, night) == 1, $"map pictures made: day {day}, night {night} ({made})");
        Assert.True(PngPicture.Read(shot).DistinctColours() > 50, "the map shows");
    }
}
