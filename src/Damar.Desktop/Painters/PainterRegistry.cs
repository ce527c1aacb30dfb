/*
 * Maps look names to the painters that draw them, with one table for scene sprites and another for
 * canvas pictures. CreateDefault fills both tables and then wraps the unmoving pictures in
 * KeptStill, so that wrapping has to follow the registrations. At draw time SpriteFor and IconFor
 * look a name up and hand back a fallback painter when it is unknown. Such a miss also goes
 * through Tell, which reports each name once per table to the Missing callback, if one is set.
 */
namespace Damar.Desktop;

/// <summary>
/// The painters by look name. A new look of the mine is one class in this folder and one line in
/// <see cref="CreateDefault"/>.
/// </summary>
public sealed class PainterRegistry
{
    /// <summary>
    /// Keys compare ordinally, so "Coin" does not find "coin". The table is open to callers, and
    /// since lookups read it afresh, a painter replaced later is used from the next lookup on.
    /// </summary>
    public Dictionary<string, ISpritePainter> Sprites { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// A separate name space from Sprites: "coin", "cloud", "crate" and "visitor" stand in both
    /// with different painters, so adding a look to one table does nothing for the other.
    /// </summary>
    public Dictionary<string, IIconPainter> Icons { get; } = new(StringComparer.Ordinal);

    /// <summary>Drawn for a sprite whose look has no painter, so nothing goes missing unseen.</summary>
    public ISpritePainter Fallback { get; set; } = new PlaceholderPainter();

    /// <summary>Drawn for a picture whose look has no painter.</summary>
    public IIconPainter FallbackIcon { get; set; } = new Icons.Placeholder();

    /// <summary>
    /// Builds a new registry with its own painter instances on each call. Entries are set through
    /// the indexer, so a name registered twice keeps the later painter without an error. Missing is
    /// still null on return; the caller sets it to hear of unknown looks.
    /// </summary>
    public static PainterRegistry CreateDefault()
    {
        var r = new PainterRegistry();

        r.Sprites["sky"] = new SkyPainter();
        r.Sprites["ground"] = new GroundPainter();
        r.Sprites["boulders"] = new BoulderPainter();
        r.Sprites["coin"] = new CoinSpritePainter();
        r.Sprites["digger"] = new DiggerPainter();

        // The mine.
        r.Sprites["surface"] = new SurfacePainter();
        r.Sprites["rock"] = new RockPainter();
        r.Sprites["shaft_room"] = new ShaftRoomPainter();
        r.Sprites["ore_face"] = new OreFacePainter();
        r.Sprites["crate"] = new CratePainter();
        r.Sprites["ore_pile"] = new OrePilePainter();
        r.Sprites["miner"] = new MinerPainter();
        r.Sprites["headframe"] = new HeadframePainter();
        r.Sprites["elevator_shaft"] = new ElevatorShaftPainter();
        r.Sprites["cable"] = new CablePainter();
        r.Sprites["floor_board"] = new FloorBoardPainter();
        r.Sprites["cabin"] = new CabinPainter();
        r.Sprites["operator"] = new OperatorPainter();
        r.Sprites["store_pile"] = new StorePilePainter();
        r.Sprites["warehouse"] = new WarehousePainter();
        r.Sprites["carrier"] = new CarrierPainter();
        r.Sprites["cart_ore"] = new CartOrePainter();
        r.Sprites["gold_bar"] = new GoldBarPainter();
        r.Sprites["level_button"] = new LevelButtonPainter();
        r.Sprites["upgrade_arrow"] = new UpgradeArrowPainter();
        r.Sprites["manager_seat"] = new ManagerSeatPainter();
        r.Sprites["manager"] = new ManagerPainter();
        r.Sprites["tap_hint"] = new TapHintPainter();
        r.Sprites["shaft_block"] = new ShaftBlockPainter();
        r.Sprites["barrier"] = new BarrierPainter();
        r.Sprites["progress_bar"] = new ProgressBarPainter();
        r.Sprites["action_button"] = new ActionButtonPainter();
        r.Sprites["earth_burst"] = new EarthBurstPainter();
        r.Sprites["boost_aura"] = new BoostAuraPainter();
        r.Sprites["skill_icon"] = new SkillIconPainter();
        r.Sprites["sparkle"] = new SparklePainter();
        // One instance serves both tables, so it must implement both painter interfaces, and any
        // field added to it would be shared between scene and canvas drawing.
        var tutorialArrow = new TutorialArrowPainter();
        r.Sprites["tutorial_arrow"] = tutorialArrow;
        r.Icons["tutorial_arrow"] = tutorialArrow;
        r.Sprites["clock"] = new ClockPainter();
        r.Sprites["ore_icon"] = new OreIconPainter();

        // The world: scenery of the continents and the day cycle.
        r.Sprites["sun"] = new SunPainter();
        r.Sprites["moon"] = new MoonPainter();
        r.Sprites["sea"] = new SeaPainter();
        r.Sprites["boat"] = new BoatPainter();
        r.Sprites["cloud"] = new CloudPainter();
        r.Sprites["stars"] = new StarsPainter();
        r.Sprites["glint"] = new GlintPainter();
        r.Sprites["light"] = new LightGlowPainter();
        r.Icons["world_map"] = new MapIcons.WorldMap(night: false);
        r.Icons["world_map_night"] = new MapIcons.WorldMap(night: true);
        r.Icons["mine_marker"] = new MapIcons.MineMarker();
        r.Icons["wave"] = new MapIcons.Wave();
        r.Icons["voyage"] = new MapIcons.Voyage();
        r.Icons["map"] = new MapIcons.MapButton();
        r.Icons["shine"] = new MapIcons.Shine();

        r.Icons["coin"] = new Icons.Coin();
        // Registers "skill_0" to "skill_5". These names are repeated by hand in StillIcons, so a
        // change to this range needs the same change there.
        for (int i = 0; i <= 5; i++) r.Icons["skill_" + i] = new ManagerIcons.Skill(i);
        // Kind 6 is the super-manager's picture, the same number SkillIconPainter picks when a
        // sprite's Param is above 0.5.
        r.Icons["skill_super"] = new ManagerIcons.Skill(6);
        r.Icons["manager_portrait"] = new ManagerIcons.Portrait();
        r.Icons["manager_none"] = new ManagerIcons.NoManager();
        r.Icons["ready_badge"] = new ManagerIcons.ReadyBadge();
        r.Icons["overview"] = new ManagerIcons.Overview();
        r.Icons["reward"] = new ManagerIcons.Reward();
        r.Icons["gold"] = new Icons.GoldBar();
        r.Icons["gear"] = new Icons.Gear();
        r.Icons["close"] = new Icons.Close();
        r.Icons["arrow_up"] = new Icons.Arrow(up: true);
        r.Icons["arrow_down"] = new Icons.Arrow(up: false);
        r.Icons["sound"] = new Icons.Speaker();
        r.Icons["music"] = new Icons.Note();
        r.Icons["star"] = new Icons.StarIcon();
        r.Icons["lock"] = new Icons.Lock();
        r.Icons["check"] = new Icons.Check();
        r.Icons["trophy"] = new Icons.Trophy();
        r.Icons["arrow_left"] = new PanelIcons.SideArrow(right: false);
        r.Icons["arrow_right"] = new PanelIcons.SideArrow(right: true);
        r.Icons["helmet"] = new PanelIcons.Helmet();
        r.Icons["building"] = new BuildingIcon();
        r.Icons["cloud"] = new CloudIcon();
        r.Icons["crate"] = new PanelIcons.Crate();
        r.Icons["boot"] = new PanelIcons.Boot();
        // Left out of StillIcons because it decides by Param whether it can be kept: 120 gives
        // rarity 120 / 10 % 10 % 4 = 2, whose circling stars must be redrawn, while 110 gives
        // rarity 1 and is kept.
        r.Icons["outfit_card"] = new OutfitCardIcon();

        // Boosters, the inventory, the skill tree and the visitor.
        r.Sprites["visitor"] = new VisitorPainter();
        r.Sprites["visitor_bubble"] = new VisitorBubblePainter();
        r.Sprites["boost_badge"] = new BoostBadgePainter();
        r.Icons["booster"] = new BoostIcons.Booster(rays: false);
        r.Icons["boost_picture"] = new BoostIcons.Booster(rays: true);
        // The booster items' pictures, one tier per multiplier (as the panel's pictures go).
        int[] carpanlar = [2, 4, 5, 10, 20, 50, 100, 200, 500, 1000, 2000];
        // The position in the array is the tier, the number is only part of the name: "booster_2x"
        // gets tier 0, "booster_10x" tier 3 and "booster_2000x" tier 10. Inserting a multiplier in
        // the middle shifts the tier of those after it.
        for (int i = 0; i < carpanlar.Length; i++) r.Icons["booster_" + carpanlar[i] + "x"] = new BoostIcons.Booster(rays: false, fixedTier: i);
        r.Icons["boost_forever"] = new BoostIcons.Forever();
        r.Icons["boost_glow"] = new BoostIcons.Glow();
        r.Icons["inventory"] = new BoostIcons.Bag();
        r.Icons["chest_siradan"] = new ChestIcon(0);
        r.Icons["chest_nadir"] = new ChestIcon(1);
        r.Icons["chest_destansi"] = new ChestIcon(2);
        r.Icons["chest_efsanevi"] = new ChestIcon(3);
        r.Icons["cash_baslangic"] = new BoostIcons.CashBundle(new Damar.Engine.Core.Rgba(120, 190, 90));
        r.Icons["cash_buz"] = new BoostIcons.CashBundle(new Damar.Engine.Core.Rgba(120, 184, 230));
        r.Icons["cash_col"] = new BoostIcons.CashBundle(new Damar.Engine.Core.Rgba(230, 196, 120));
        r.Icons["skill_node"] = new BoostIcons.SkillNode();
        r.Icons["skill_link"] = new BoostIcons.SkillLink();
        r.Icons["gold_gleam"] = new BoostIcons.GoldGleam();
        r.Icons["visitor"] = new BoostIcons.Visitor();
        r.Icons["shop"] = new ShopIcon();
        // The pictures of the panels that never move, kept by the renderer as pictures of their own.
        foreach (var look in StillIcons) r.Icons[look] = new KeptStill(r.Icons[look]);
        // By now each StillIcons entry has been replaced by its wrapper. The wrapping reads the
        // table by indexer, so a name listed there but not registered above throws
        // KeyNotFoundException and no registry is returned.
        return r;
    }

    /// <summary>Told once of each look name that has no painter, so a missing one is said, not only seen.</summary>
    public Action<string>? Missing { get; set; }

    /// <summary>
    /// Names already reported, kept apart per table so that a look missing from both is told once
    /// as a sprite and once as a picture.
    /// </summary>
    private readonly HashSet<string> toldSprites = new(StringComparer.Ordinal), toldIcons = new(StringComparer.Ordinal);

    /// <summary>
    /// Falls back instead of throwing, so a mistyped look still draws something.
    /// </summary>
    public ISpritePainter SpriteFor(string look)
    {
        if (Sprites.TryGetValue(look, out var p)) return p;
        Tell(toldSprites, "sprite", look);
        return Fallback;
    }

    /// <summary>The canvas pictures whose shapes depend on nothing but their size, tint and param.</summary>
    private static readonly string[] StillIcons =
    [
        "coin", "gold", "gear", "close", "arrow_up", "arrow_down", "sound", "music", "star", "lock", "check", "trophy",
        "arrow_left", "arrow_right", "helmet", "crate", "boot", "shop", "overview", "reward", "manager_none",
        "skill_0", "skill_1", "skill_2", "skill_3", "skill_4", "skill_5", "skill_super",
    ];

    /// <summary>
    /// Works as SpriteFor does, but on the picture table and with its own record of told names.
    /// </summary>
    public IIconPainter IconFor(string look)
    {
        if (Icons.TryGetValue(look, out var p)) return p;
        Tell(toldIcons, "picture", look);
        return FallbackIcon;
    }

    private void Tell(HashSet<string> told, string kind, string look)
    {
        // The order of the tests matters: told.Add comes last, so a name met while Missing is null
        // is not marked and can still be reported once a callback is set. Add returns false for a
        // name already there, which keeps a look drawn every frame from repeating the message. An
        // empty look gets the fallback without a report.
        if (Missing != null && look.Length > 0 && told.Add(look)) Missing($"no painter for the {kind} look '{look}'; a placeholder stands in");
    }
}
