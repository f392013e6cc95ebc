namespace Backgammon;

/// <summary>
/// Every position and size of the game table, in scene units: a die's edge is 1, the playing surface's top is
/// y = 0, y points up and z towards White, who sits at the near side.
/// </summary>
public static class TableGeometry
{
    /// <summary>Towers on the board.</summary>
    public const int TowerCount = 24;

    /// <summary>Slots of one tower, and entries of a bar or a tray.</summary>
    public const int SlotsPerTower = 15;

    /// <summary>Checkers standing in one row along a point before the next layer starts.</summary>
    public const int SlotsPerLayer = 5;

    /// <summary>The layer of the die-face markers: the only layer the reading ray looks at.</summary>
    public const int DieFaceLayer = 8;

    /// <summary>The thrown dice: touched only to take them away, never in the way of a touch on a checker or a point.</summary>
    public const int DiceLayer = 10;

    /// <summary>Objects that touch rays pass through (the walls, the cube until it may be offered).</summary>
    public const int UntouchableLayer = 2;

    /// <summary>The layer of the cube while a double may be offered by touching it.</summary>
    public const int TouchableCubeLayer = 9;

    // The playing field inside the rails, and the bar that splits it.
    public const float FieldMinX = -13.2f;
    public const float FieldMaxX = 13.2f;
    public const float FieldMinZ = -2f;
    public const float FieldMaxZ = 22f;
    public const float FieldMidZ = (FieldMinZ + FieldMaxZ) / 2;
    public const float BarHalfWidth = 1.2f;
    public const float BarTop = 0.35f;

    // The frame: rails round the field, the board's body below, the table it stands on.
    public const float RailWidth = 1.6f;
    public const float RailTop = 0.6f;
    public const float TableTop = -0.6f;
    public const float BoardBodyTop = -0.27f;
    public const float FrameMinX = FieldMinX - RailWidth;
    public const float FrameMaxX = TrayOuterMaxX;
    public const float FrameMinZ = FieldMinZ - RailWidth;
    public const float FrameMaxZ = FieldMaxZ + RailWidth;
    public const float RailRounding = 0.1f;
    public const float TableHalfSize = 160f;

    // The two bear-off trays beyond the right rail: White's near, Black's far, each with its own rail round it.
    public const float TrayRailWidth = 0.4f;
    public const float TrayMinX = FieldMaxX + RailWidth + TrayRailWidth;
    public const float TrayMaxX = TrayMinX + 2.4f;
    public const float TrayOuterMaxX = TrayMaxX + TrayRailWidth;
    public const float TrayFloor = -0.25f;
    public const float WhiteTrayMinZ = 12.5f;
    public const float WhiteTrayMaxZ = FieldMaxZ;
    public const float BlackTrayMinZ = FieldMinZ;
    public const float BlackTrayMaxZ = 7.5f;

    // The points: triangles from the rail towards the middle.
    public const float PointWidth = 2f;
    public const float PointLength = 9.5f;
    public const float PointInlay = 0.004f;

    // Checkers.
    public const float CheckerRadius = 0.9f;
    public const float CheckerThickness = 0.35f;
    public const float CheckerBevel = 0.07f;
    public const float CheckerSpacing = 1.9f;
    public const float FirstFarSlotZ = -1.05f;
    public const float FirstNearSlotZ = 21.05f;
    public const float TraySpacing = 0.6f;
    public const float FirstWhiteTrayZ = 21.6f;
    public const float FirstBlackTrayZ = -1.6f;
    public const float FirstWhiteBarZ = FieldMidZ - 1.95f;
    public const float FirstBlackBarZ = FieldMidZ + 1.95f;

    // Destination markers: a glow on the point with a touch box over the point and its checkers.
    public const float MarkerLift = 0.012f;
    public const float MarkerTouchHeight = 1.6f;

    // Dice.
    public const float DieSize = 1f;
    public const float DieRounding = 0.12f;
    public const float DiePipOffset = 0.24f;
    public const float DiePipRadius = 0.08f;
    public const float FaceMarkerOffset = 0.45f;
    public const float FaceMarkerSize = 0.2f;
    public const float FaceMarkerThickness = 0.04f;
    public const float ShowDieScale = 2.4f;
    public static readonly Vector3 WhiteDie1Launch = new(-10f, 1.8f, 24f);
    public static readonly Vector3 WhiteDie2Launch = new(-7.5f, 1.8f, 24f);
    public static readonly Vector3 BlackDie1Launch = new(7.5f, 1.8f, -4f);
    public static readonly Vector3 BlackDie2Launch = new(10f, 1.8f, -4f);
    public static readonly Vector3 BlackDie1Aim = new(7.5f, 0f, 8f);
    public static readonly Vector3 WhiteDie2Aim = new(-7.5f, 0f, 8f);
    public static readonly Vector3 Die1Target = new(-10f, 0f, 8f);
    public static readonly Vector3 Die2Target = new(10f, 0f, 8f);

    /// <summary>Where White's die 1 waits for the opening throw: in line with its launch spot, lying on the near rail.</summary>
    public static readonly Vector3 Die1Rest = new(WhiteDie1Launch.X, RailTop + DieSize / 2, FieldMaxZ + RailWidth / 2);

    /// <summary>
    /// Where Black's die 2 waits for the opening throw: on the far rail in line with its launch spot, so that it is
    /// thrown straight at its aim point in Black's half rather than across the middle wall.
    /// </summary>
    public static readonly Vector3 Die2Rest = new(BlackDie2Launch.X, RailTop + DieSize / 2, FieldMinZ - RailWidth / 2);

    /// <summary>Where the opening-roll dice wait, hidden: each above its side's rail.</summary>
    public static readonly Vector3 ShowDie1Home = new(-8.75f, 2.5f, FieldMaxZ + RailWidth / 2);

    /// <summary>Display die 2's waiting place.</summary>
    public static readonly Vector3 ShowDie2Home = new(8.75f, 2.5f, FieldMinZ - RailWidth / 2);

    /// <summary>Where the opening-roll dice are presented: above the middle of the board, well towards the camera.</summary>
    public static readonly Vector3 ShowTarget1 = new(-2.4f, 13f, 19f);

    /// <summary>Display die 2's presentation point, as far to the right of the camera's line as die 1's is to the left.</summary>
    public static readonly Vector3 ShowTarget2 = new(3.6f, 13f, 19f);

    // Invisible walls that keep thrown dice over the board: on the inner edge of the side rails, and at the near
    // and far ends behind the throwing spots, so that a throw starts inside them instead of running into one.
    public const float WallTop = RailTop + 4f;
    public const float WallThickness = 0.2f;
    public const float NearWallZ = 25f;
    public const float FarWallZ = -5f;

    // The doubling cube, beside the left rail at mid depth.
    public const float CubeSize = 1.3f;
    public static readonly Vector3 CubeRest = new(FrameMinX - 1.1f, TableTop + CubeSize / 2, FieldMidZ);

    // Camera and light.
    public static readonly Vector3 CameraPosition = new(0.6f, 37f, 32f);
    public static readonly Vector3 CameraLookAt = new(0.6f, 0f, 10.6f);
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.5f, -1f, -0.55f));
    public static readonly Vector3 ShadowCenter = new(1.5f, 0f, 10f);
    public const float ShadowRadius = 24f;

    /// <summary>The box the camera keeps in view: the whole table with trays, cube and the dice's throwing spots.</summary>
    public static readonly (Vector3 Min, Vector3 Max) ViewBounds =
        (new Vector3(CubeRest.X - CubeSize / 2 - 0.3f, TableTop, FrameMinZ - 1.2f), new Vector3(FrameMaxX + 0.2f, 2.4f, WhiteDie1Launch.Z + 0.9f));

    /// <summary>Where the idle coin movers wait: out of sight under the table.</summary>
    public static readonly Vector3 IdleMoverPlace = new(0f, TableTop - 5f, FieldMidZ);

    /// <summary>Whether tower <paramref name="tower"/> lies on the far side (Black's side of the board).</summary>
    public static bool IsFarSide(int tower) => tower < 12;

    /// <summary>The x of a tower's centre line.</summary>
    public static float TowerX(int tower) => CheckTower(tower) switch
    {
        < 6 => 12.2f - 2f * tower,
        < 12 => -2.2f - 2f * (tower - 6),
        < 18 => -12.2f + 2f * (tower - 12),
        _ => 2.2f + 2f * (tower - 18),
    };

    /// <summary>The z of a point's base, on the rail.</summary>
    public static float PointBaseZ(int tower) => IsFarSide(tower) ? FieldMinZ : FieldMaxZ;

    /// <summary>
    /// The place of slot anchor <paramref name="anchor"/> (tower × 15 + slot): five checkers in a row from the
    /// rail inwards, then a second and a third layer on top of those.
    /// </summary>
    public static Vector3 AnchorPosition(int anchor)
    {
        if (anchor < 0 || anchor >= TowerCount * SlotsPerTower)
        {
            throw new ArgumentOutOfRangeException(nameof(anchor), anchor, $"Slot anchors are numbered 0 to {TowerCount * SlotsPerTower - 1}.");
        }

        var tower = anchor / SlotsPerTower;
        var slot = anchor % SlotsPerTower;
        var row = slot % SlotsPerLayer;
        var z = IsFarSide(tower) ? FirstFarSlotZ + CheckerSpacing * row : FirstNearSlotZ - CheckerSpacing * row;
        return new Vector3(TowerX(tower), LayerHeight(slot / SlotsPerLayer, 0f), z);
    }

    /// <summary>Where White's bar entry <paramref name="entry"/> stands: on the bar, from the middle towards the far side.</summary>
    public static Vector3 WhiteBarPlace(int entry) =>
        new(0f, LayerHeight(CheckEntry(entry) / SlotsPerLayer, BarTop), FirstWhiteBarZ - CheckerSpacing * (entry % SlotsPerLayer));

    /// <summary>Where Black's bar entry <paramref name="entry"/> stands: on the bar, from the middle towards the near side.</summary>
    public static Vector3 BlackBarPlace(int entry) =>
        new(0f, LayerHeight(CheckEntry(entry) / SlotsPerLayer, BarTop), FirstBlackBarZ + CheckerSpacing * (entry % SlotsPerLayer));

    /// <summary>Where White's tray entry <paramref name="entry"/> stands on edge, from the near end of its tray.</summary>
    public static Vector3 WhiteTrayPlace(int entry) =>
        new(TrayCenterX, TrayFloor + CheckerRadius, FirstWhiteTrayZ - TraySpacing * CheckEntry(entry));

    /// <summary>Where Black's tray entry <paramref name="entry"/> stands on edge, from the far end of its tray.</summary>
    public static Vector3 BlackTrayPlace(int entry) =>
        new(TrayCenterX, TrayFloor + CheckerRadius, FirstBlackTrayZ + TraySpacing * CheckEntry(entry));

    /// <summary>The x of the trays' middle.</summary>
    public const float TrayCenterX = (TrayMinX + TrayMaxX) / 2;

    private static float LayerHeight(int layer, float floor) => floor + CheckerThickness / 2 + CheckerThickness * layer;

    private static int CheckTower(int tower) => tower is >= 0 and < TowerCount
        ? tower
        : throw new ArgumentOutOfRangeException(nameof(tower), tower, $"Towers are numbered 0 to {TowerCount - 1}.");

    private static int CheckEntry(int entry) => entry is >= 0 and < SlotsPerTower
        ? entry
        : throw new ArgumentOutOfRangeException(nameof(entry), entry, $"Bar and tray entries are numbered 0 to {SlotsPerTower - 1}.");
}
