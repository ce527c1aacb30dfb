using System.Text.Json.Serialization;

namespace Damar.Game;

/// <summary>A running booster: which item and the seconds it has left, which is all the save keeps of it.</summary>
public partial class GuclendiriciOgesi
{
    /// <summary>The booster item's key.</summary>
    public string id = "";

    public int kalanGuclendirici;

    /// <summary>The booster's interface object (not stored).</summary>
    [JsonIgnore] public object? prefab;

    /// <summary>The definition of <see cref="id"/>, looked up once (not stored).</summary>
    private Item? item;

    public GuclendiriciOgesi() { }

    /// <summary><paramref name="count"/> items of <paramref name="tanim"/> activated together: their seconds add up.</summary>
    public GuclendiriciOgesi(int count, Item tanim)
    {
        id = tanim.name;
        item = tanim;
        kalanGuclendirici = (int)Math.Clamp((long)Math.Max(count, 0) * Math.Max(tanim.guclendiriciSuresi, 0), 0, int.MaxValue);
    }

    /// <summary>The definition bound to <see cref="id"/> (by the constructor, or by <see cref="Bagla"/> when the record loads); none when it names another key (not stored).</summary>
    [JsonIgnore]
    public Item? Item => item != null && string.Equals(item.name, id, StringComparison.Ordinal) ? item : null;

    /// <summary>Binds the definition found for <see cref="id"/> by the caller.</summary>
    public void Bagla(Item? tanim) => item = tanim;

    /// <summary>The booster's income multiplier; 0 without a definition (not stored: it comes from the definition).</summary>
    [JsonIgnore]
    public int GuclendiriciCarpani => Item?.guclendiriciEtkisi ?? 0;

    public void AddTime(int addTime) => kalanGuclendirici = (int)Math.Clamp((long)kalanGuclendirici + addTime, 0, int.MaxValue);
}
