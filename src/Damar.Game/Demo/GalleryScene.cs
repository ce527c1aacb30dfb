/*
 * Lays out a fixed scene from constants and literals, then eases the camera over it and replays
 * one burst. Build places everything by slot, one slot every 1.51 units below the ground line at y
 * 0: rooms in slots 0 to 4, the block in slot 5, barriers in slots 6 to 9, and the canvas buttons
 * last. The build methods make their nodes with S and Text and hand them to World through Put, or
 * hang them on a parent node. BuildShaft fills the bursts list that Start reads, so Build has to
 * run before Start. The canvas buttons and the wheel change only target; Update moves the camera
 * after it.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// A still mine laid out with every look of the production chain at its place, for judging the
/// drawings until the game scene draws the real mine: the surface with the warehouse and carriers,
/// the headframe, pit and cabins, five rooms with miners in every clip, the new-shaft block and a
/// barrier in each state. Arrows scroll it, the cross (or Escape) goes back to the demo.
/// </summary>
public sealed class GalleryScene : SceneBase
{
    public const string SceneName = "Gallery";

    private const float Spacing = 1.51f;
    private const float ElevatorX = -2.35f;
    /// <summary>
    /// Highest camera position, -2.09. The same 5.69 is added back for the lower limit in Scroll
    /// and Update, so the three places must change together.
    /// </summary>
    private const float TopView = 3.6f - 5.69f;
    private const int Shafts = 5;
    /// <summary>
    /// Has to equal what Build lays out: 5 shafts + 1 block + 4 barriers = 10. It sets the depth of
    /// the rock and the lower scroll limit, but not how many slots are built.
    /// </summary>
    private const int Slots = 10;

    private static readonly Rgba Sky = new(136, 196, 230);
    private static readonly Rgba Grass = new(110, 160, 70);
    private static readonly Rgba Rock = new(92, 70, 56);
    private static readonly Rgba Ore = new(196, 206, 222);
    private static readonly Rgba Flag = new(196, 72, 52);
    private static readonly Rgba Brown = new(70, 44, 26);
    /// <summary>
    /// Indexed by rarity, so every rarity passed to Carrier, Cabin or a miner must lie in 0 to 3.
    /// </summary>
    private static readonly Rgba[] Outfits = { new(214, 120, 44), new(70, 120, 200), new(150, 80, 190), new(230, 170, 40) };

    /// <summary>
    /// Where the camera is heading. It starts at the position Build gives the camera, so nothing
    /// moves until a button or the wheel changes it.
    /// </summary>
    private float target = TopView;
    private readonly List<Sprite> bursts = new();

    public GalleryScene() : base(SceneName) { }

    /// <summary>
    /// This and the next two buttons are null until BuildCanvas has run, although their types say
    /// otherwise.
    /// </summary>
    public Button UpButton { get; private set; } = null!;
    public Button DownButton { get; private set; } = null!;
    public Button BackButton { get; private set; } = null!;

    /// <summary>
    /// Middle of slot k in world units: slot 0 is at -1.1, slot 4 at -7.14 and slot 9 at -14.69.
    /// </summary>
    private static float ShaftY(int k) => -1.1f - Spacing * k;

    protected override void Build()
    {
        ClearColor = new Rgba(40, 28, 24);
        Camera.Position = new Vector2(0, TopView);
        BuildSurface();
        BuildElevator();
        for (int k = 0; k < Shafts; k++) BuildShaft(k);
        BuildBlock(Shafts);
        // State doubles as the offset below the block: states 0 to 3 land in slots 6 to 9.
        for (int state = 0; state < 4; state++) BuildBarrier(Shafts + 1 + state, state);
        BuildCanvas();
    }

    /// <summary>
    /// Returns the node it added, so a caller can set Param, Accent or Variant on the same line.
    /// </summary>
    private T Put<T>(T node) where T : Node => World.Add(node);

    private static Sprite S(string look, float x, float y, float w, float h, int order) =>
        new(look) { Position = new Vector2(x, y), Size = new Vector2(w, h), SortingOrder = order };

    /// <summary>
    /// Order 60 puts world texts over the sprites here, whose orders end at 50. A caller that wants
    /// text behind something has to lower the order afterwards, as BuildElevator does.
    /// </summary>
    private static WorldText Text(string text, float x, float y, float height, Rgba color, bool outline = true) =>
        new() { Text = text, Position = new Vector2(x, y), Height = height, Color = color, Outline = outline ? new Rgba(40, 24, 16, 230) : Rgba.Transparent, SortingOrder = 60 };

    private void BuildSurface()
    {
        var surface = Put(S("surface", 0, 3.6f, 7f, 7.2f, -100));
        surface.Tint = Sky;
        surface.Accent = Grass;
        // 1.51 * 10 + 1 = 16.1. Centred at minus half of that, the rock reaches from the ground
        // line at 0 down to -16.1, past the last slot.
        float depth = Spacing * Slots + 1f;
        Put(S("rock", 0, -depth * 0.5f, 7f, depth, -100)).Tint = Rock;

        Put(S("headframe", ElevatorX, 0.95f, 1.3f, 1.9f, -30)).Param = 1f;
        var store = Put(S("store_pile", -1.45f, 0.18f, 0.9f, 0.42f, -30));
        store.Param = 0.6f;
        store.Accent = Ore;
        Put(Text("1.25K", -1.45f, 0.55f, 0.2f, Rgba.White));

        Put(S("warehouse", 2.15f, 0.85f, 2.1f, 1.7f, -30)).Accent = Flag;

        // Carriers: one pushing a full cart to the warehouse, one going back empty, one waiting.
        Carrier(0.2f, 0.3f, "Git", flip: false, fill: 1f, rarity: 0, order: 0, cash: false);
        Carrier(-0.5f, 0.25f, "Git", flip: true, fill: 0f, rarity: 2, order: 1, cash: false);
        Carrier(1.25f, 0.2f, "Idle", flip: true, fill: 0f, rarity: 3, order: 2, cash: true);
        Put(Text("+1.50K", 1.25f, 0.95f, 0.26f, new Rgba(255, 226, 110)));

        LevelButton(-1.45f, 1.45f, "12", arrows: 2, pressable: true);
        LevelButton(1.6f, 1.95f, "Max", arrows: 0, pressable: false);
        Put(S("tap_hint", 2.5f, 0.9f, 0.34f, 0.34f, 50));
    }

    private void Carrier(float x, float y, string clip, bool flip, float fill, int rarity, int order, bool cash)
    {
        var node = Put(new Node("Carrier") { Position = new Vector2(x, y) });
        node.Add(new Sprite("carrier") { Size = new Vector2(0.62f, 0.6f), Clip = clip, FlipX = flip, Variant = rarity, Accent = Outfits[rarity], SortingOrder = order });
        // The cart is a sprite of its own, so FlipX on the carrier does not move it; its offset
        // changes sign to keep it on the side the carrier faces.
        node.Add(new Sprite("cart_ore") { Position = new Vector2(flip ? -0.16f : 0.16f, 0.02f), Size = new Vector2(0.28f, 0.16f), Param = fill, Accent = Ore, SortingOrder = order + 1 });
        if (cash) node.Add(new Sprite("coin") { Position = new Vector2(0, 0.48f), Size = new Vector2(0.22f, 0.22f), SortingOrder = order + 1 });
        // The load label sits almost where the coin does (0.5 against 0.48), so a carrier with
        // both cash and a fill would draw one over the other.
        if (fill > 0) node.Add(Text("250", 0, 0.5f, 0.16f, Rgba.White));
    }

    private void LevelButton(float x, float y, string level, int arrows, bool pressable)
    {
        Put(S("level_button", x, y, 0.52f, 0.34f, 40)).Param = pressable ? 1f : 0f;
        Put(Text(level, x, y, 0.17f, Brown, outline: false));
        // Each arrow starts its clip 0.15 later than the one before, so they do not move in step.
        // BuildShaft repeats this spacing in room coordinates (-0.45 + 0.36 = -0.09); change both
        // together.
        for (int i = 0; i < arrows; i++) Put(S("upgrade_arrow", x + 0.36f + i * 0.14f, y, 0.13f, 0.17f, 40)).ClipTime = i * 0.15f;
    }

    private void BuildElevator()
    {
        // Runs from 1.65 down to the floor of the last room: -7.14 - 0.385 = -7.525, a height of
        // 9.175. The cabin at the third shaft uses the same 0.385 to stand on its floor.
        float top = 1.65f, bottom = ShaftY(Shafts - 1) - 0.385f;
        float h = top - bottom;
        Put(S("elevator_shaft", ElevatorX, (top + bottom) * 0.5f, 0.9f, h, -50));
        Put(S("cable", ElevatorX, (top + bottom) * 0.5f, 0.05f, h, -50));
        for (int k = 0; k < Shafts; k++)
        {
            float y = ShaftY(k) - 0.051f;
            Put(S("floor_board", -2.3356f, y, 0.36f, 0.26f, -50));
            // Order -49 replaces the 60 from Text: the number stays just over its board at -50,
            // and a passing cabin at 30 to 32 covers it.
            Put(Text((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), -2.3356f, y, 0.14f, Brown, outline: false)).SortingOrder = -49;
        }
        // One cabin at the top stop shovelling out, one down at the third shaft.
        Cabin(0f, "Collect", 0, 0.8f);
        Cabin(ShaftY(2) - 0.385f, "Idle", 3, 0.3f);
        Put(Text("640", ElevatorX, 1.05f, 0.2f, Rgba.White));
    }

    /// <summary>
    /// The node sits at floor height and its children are placed upwards from there. Orders 30 to
    /// 32 draw the pile first, the operator over it and the cabin frame over both; a larger fill
    /// also lifts the pile.
    /// </summary>
    private void Cabin(float floorY, string clip, int rarity, float fill)
    {
        var node = Put(new Node("Cabin") { Position = new Vector2(ElevatorX, floorY) });
        var pile = node.Add(new Sprite("ore_pile") { Position = new Vector2(0.12f, 0.2f + fill * 0.12f), Size = new Vector2(0.52f, 0.3f), Param = fill, Accent = Ore, SortingOrder = 30 });
        pile.Scale = new Vector2(0.9f);
        node.Add(new Sprite("operator") { Position = new Vector2(-0.16f, 0.3f), Size = new Vector2(0.36f, 0.5f), Clip = clip, Variant = rarity, Accent = Outfits[rarity], SortingOrder = 31 });
        node.Add(new Sprite("cabin") { Position = new Vector2(0, 0.45f), Size = new Vector2(0.8f, 0.9f), Variant = rarity, Accent = rarity >= 3 ? new Rgba(240, 190, 60) : new Rgba(190, 90, 60), SortingOrder = 32 });
    }

    /// <summary>
    /// One row for each shaft, read as Crews[k]. Raising Shafts above 5 without adding a row makes
    /// BuildShaft fail with an index out of range.
    /// </summary>
    private static readonly string[][] Crews =
    {
        new[] { "Kurek", "Git", "Idle" },
        new[] { "Kazma", "Gel", "Idle_1" },
        new[] { "Hilti", "Git_2", "Idle_2" },
        new[] { "Idle", "Idle_1", "Idle_2" },
        new[] { "Git_1", "Gel", "Kazma" },
    };

    /// <summary>
    /// Positions inside are relative to the room's node. Orders go from back to front: room -40,
    /// ore face -30, pile -20, crate -19, miners from 0, buttons 40, hints and effects 50, texts
    /// 60.
    /// </summary>
    private void BuildShaft(int k)
    {
        var shaft = Put(new Node("Shaft") { Position = new Vector2(0, ShaftY(k)) });
        int stage = k switch { 0 => 0, 1 => 2, 2 => 4, 3 => 5, _ => 7 };
        shaft.Add(new Sprite("shaft_room") { Position = new Vector2(0.825f, 0), Size = new Vector2(4.75f, 1.3f), Variant = stage, Param = k % 3, Accent = Ore, SortingOrder = -40 });
        shaft.Add(new Sprite("ore_face") { Position = new Vector2(2.85f, -0.05f), Size = new Vector2(0.7f, 1.1f), Variant = k % 3, Accent = Ore, SortingOrder = -30, Clip = k == 1 ? "Dig" : "" });
        // Gives 0.25, 0.45, 0.65, 0 and 1.05 for shafts 0 to 4. Shaft 3 is the empty case, and its
        // count text and level button test the same k == 3.
        float fill = k == 3 ? 0f : 0.25f + k * 0.2f;
        // The pile rises with its fill, from -0.217 when empty, and is drawn behind the crate, so
        // it shows over the rim only as it fills.
        shaft.Add(new Sprite("ore_pile") { Position = new Vector2(-1.22f, -0.2f - 0.017f + 0.234f * fill), Size = new Vector2(0.52f, 0.3f), Param = fill, Accent = Ore, SortingOrder = -20 });
        // The variants come out as 0, 2, 4, 6 and 7; the last shaft takes one off to reach 7
        // instead of 8.
        shaft.Add(new Sprite("crate") { Position = new Vector2(-1.22f, -0.2f), Size = new Vector2(0.62f, 0.44f), Variant = k * 2 - (k == 4 ? 1 : 0), Clip = k == 2 ? "Crate Pour" : "Crate Null", SortingOrder = -19 });
        if (k == 0) shaft.Add(new Sprite("sparkle") { Position = new Vector2(-1.22f, 0.2f), Size = new Vector2(0.6f, 0.6f), Accent = Ore, SortingOrder = 50 });
        shaft.Add(Text(k == 3 ? "0" : "3.4K", -1.22f, 0.36f, 0.2f, Rgba.White));

        var crew = Crews[k];
        for (int i = 0; i < crew.Length; i++)
        {
            string clip = crew[i];
            // The clip picks the spot: diggers at the ore face, walkers in between, idle miners
            // near the crate. The i * 0.09 after the switch applies to every arm and keeps miners
            // with like clips apart. In shaft 0, Kurek stands at 2.35, Git at 0.9 - 0.3 + 0.09 =
            // 0.69 and Idle at -0.95 + 0.18 = -0.77.
            float x = clip switch
            {
                "Kurek" or "Kazma" or "Hilti" => 2.35f,
                "Gel" => 0.2f + i * 0.5f,
                "Git" or "Git_1" or "Git_2" => 0.9f - i * 0.3f,
                _ => -0.95f,
            } + i * 0.09f;
            // Digging clips fix their rarity, while the rest cycle by shaft and place: in shaft 1,
            // Kazma is 1, Gel (1 + 1) % 4 = 2 and Idle_1 3. The last shaft is all 3.
            int rarity = k == 4 ? 3 : clip switch { "Kurek" => 0, "Kazma" => 1, "Hilti" => 2, _ => (k + i) % 4 };
            // Later miners stand a little lower and are drawn in front; the shifted clip times
            // keep equal clips out of step.
            shaft.Add(new Sprite("miner")
            {
                Position = new Vector2(x, -0.12f - i * 0.045f),
                Size = new Vector2(0.5f, 0.62f),
                Clip = clip,
                FlipX = clip == "Gel",
                Variant = rarity,
                Accent = Outfits[rarity],
                ClipTime = i * 0.21f,
                SortingOrder = i,
            });
        }

        shaft.Add(new Sprite("level_button") { Position = new Vector2(-0.45f, 0.38f), Size = new Vector2(0.52f, 0.34f), Param = k == 3 ? 0 : 1, SortingOrder = 40 });
        shaft.Add(Text((k * 23 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), -0.45f, 0.38f, 0.17f, Brown, outline: false));
        // Shaft 0 gets four arrows, each deeper one gets one fewer, and shaft 4 none.
        for (int i = 0; i < 4 - k && i < 4; i++)
            shaft.Add(new Sprite("upgrade_arrow") { Position = new Vector2(-0.09f + i * 0.14f, 0.38f), Size = new Vector2(0.13f, 0.17f), ClipTime = i * 0.15f, SortingOrder = 40 });
        // Even shafts show an empty seat that moves left by one arrow's width of 0.14 for each
        // arrow missing; odd shafts show a manager at a fixed place, with the aura behind him in
        // shaft 3.
        if (k % 2 == 0) shaft.Add(new Sprite("manager_seat") { Position = new Vector2(0.3f + (4 - k) * 0.14f, 0.3f), Size = new Vector2(0.42f, 0.42f), SortingOrder = -20 });
        else
        {
            var at = new Vector2(0.3f + 0.4f, 0.3f);
            if (k == 3) shaft.Add(new Sprite("boost_aura") { Position = at, Size = new Vector2(1f, 1f), Accent = new Rgba(240, 200, 60), SortingOrder = -21 });
            shaft.Add(new Sprite("manager") { Position = at, Size = new Vector2(0.45f, 0.6f), Variant = k, Accent = k == 3 ? new Rgba(240, 200, 60) : new Rgba(90, 160, 240), SortingOrder = -20 });
        }
        if (k == 4)
        {
            var burst = shaft.Add(new Sprite("earth_burst") { Position = new Vector2(0.8f, 0), Size = new Vector2(1.8f, 1.2f), Accent = new Rgba(140, 100, 70), Clip = "Burst", SortingOrder = 50 });
            bursts.Add(burst);
        }
        if (k == 1) shaft.Add(new Sprite("tap_hint") { Position = new Vector2(-1.22f, 0.55f), Size = new Vector2(0.34f, 0.34f), SortingOrder = 50 });
    }

    private void BuildBlock(int slot)
    {
        float y = ShaftY(slot);
        Put(S("shaft_block", 0.825f, y, 4.75f, 1.3f, -40));
        ActionButton(0.6f, y + 0.05f, 0, true, "coin", "2.50K");
        ActionButton(0.6f, y - 0.45f, 1, true, "gold_bar", "15");
    }

    private void ActionButton(float x, float y, int variant, bool pressable, string icon, string price)
    {
        Put(S("action_button", x, y, 1.5f, 0.42f, 40)).Variant = variant;
        // Children[^1] is the button put just before, since Put appends to World. Another Put
        // between these lines would send the settings to the wrong node, and the cast below needs
        // a Sprite there.
        World.Children[^1].Visible = true;
        ((Sprite)World.Children[^1]).Param = pressable ? 1f : 0f;
        // An empty icon name leaves the picture out, but the price keeps its shift to the right.
        if (icon.Length > 0) Put(S(icon, x - 0.45f, y, icon == "coin" ? 0.22f : 0.26f, icon == "coin" ? 0.22f : 0.18f, 40));
        Put(Text(price, x + 0.12f, y, 0.2f, Rgba.White));
    }

    private void BuildBarrier(int slot, int state)
    {
        float y = ShaftY(slot);
        // The accent is set on the next line through World's last child, so nothing may be put in
        // between.
        Put(S("barrier", 0, y, 7f, 1.3f, -40)).Variant = state;
        ((Sprite)World.Children[^1]).Accent = Ore;
        switch (state)
        {
            case 0:
                Put(Text("10:00:00", 0, y + 0.25f, 0.24f, Rgba.White));
                break;
            case 1:
                Put(Text("1.00M", 0.1f, y + 0.35f, 0.22f, Rgba.White));
                // State 1 pairs a coin button that cannot be pressed with a gold button that can,
                // so both looks appear side by side.
                ActionButton(-0.9f, y - 0.25f, 0, false, "coin", "1.00M");
                ActionButton(0.9f, y - 0.25f, 1, true, "gold_bar", "40");
                break;
            case 2:
                Put(Text("00:45:12", 0, y + 0.42f, 0.22f, Rgba.White));
                Put(S("progress_bar", 0, y + 0.15f, 2.2f, 0.18f, 40)).Param = 0.62f;
                ActionButton(-0.9f, y - 0.3f, 2, true, "", "-15:00");
                ActionButton(0.9f, y - 0.3f, 1, true, "gold_bar", "30");
                break;
            default:
                Put(S("progress_bar", 0, y + 0.15f, 2.2f, 0.18f, 40)).Param = 1f;
                ActionButton(0, y - 0.3f, 3, true, "", "OK");
                Put(S("tap_hint", 0.7f, y - 0.1f, 0.34f, 0.34f, 50));
                break;
        }
    }

    private void BuildCanvas()
    {
        // Radius is half the size on all three buttons, which makes them round; resize both
        // together.
        BackButton = Canvas.Add(new Button("close", "Back") { Position = new Vector2(70, 70), Size = new Vector2(90, 90), Color = new Rgba(176, 70, 52), Radius = 45 });
        BackButton.Clicked = () => Loop.Scenes.LoadAsync(DemoScene.SceneName);
        UpButton = Canvas.Add(new Button("arrow_up", "Up") { Position = new Vector2(650, 1060), Size = new Vector2(96, 96), Color = new Rgba(92, 58, 42), Radius = 48 });
        UpButton.Clicked = () => Scroll(+1);
        DownButton = Canvas.Add(new Button("arrow_down", "Down") { Position = new Vector2(650, 1180), Size = new Vector2(96, 96), Color = new Rgba(92, 58, 42), Radius = 48 });
        DownButton.Clicked = () => Scroll(-1);
    }

    private void Scroll(int screens)
    {
        // -14.69 - 0.8 + 5.69 = -9.8, so one press down goes from -2.09 to -7.59 and a second
        // stops at -9.8. Math.Clamp throws when the lower limit exceeds the upper, which would
        // happen with fewer than 5 slots.
        float bottom = ShaftY(Slots - 1) - 0.8f + 5.69f;
        target = Math.Clamp(target + screens * 5.5f, bottom, TopView);
    }

    protected override void Start()
    {
        foreach (var b in bursts) b.StartRoutine(Replay(b));
    }

    protected override void Update(float dt)
    {
        var input = Loop.Input;
        // The wheel uses the same limits as Scroll, written out again here; keep them equal.
        if (input.Wheel != 0) target = Math.Clamp(target + input.Wheel * 0.6f, ShaftY(Slots - 1) - 0.8f + 5.69f, TopView);
        if (input.BackPressed)
        {
            input.ConsumeBack();
            Loop.Scenes.LoadAsync(DemoScene.SceneName);
        }
        float y = Camera.Position.Y;
        // Covers a share of the remaining way each frame, about 13% at 60 frames a second. The cap
        // at 1 keeps a frame longer than 0.125 s from overshooting the target.
        Camera.Position = new Vector2(0, y + (target - y) * Math.Min(1f, dt * 8f));
    }

    /// <summary>Plays the burst again every two seconds.</summary>
    private IEnumerator<Wait> Replay(Sprite burst)
    {
        // Has no end of its own: each pass shows the burst for 1.2 s and hides it for 0.8 s.
        while (true)
        {
            burst.Visible = true;
            // Rewinds the clip, so each showing begins at its first frame and not where the clock
            // stood.
            burst.ClipTime = 0;
            yield return Wait.Seconds(1.2f);
            burst.Visible = false;
            yield return Wait.Seconds(0.8f);
        }
    }
}
