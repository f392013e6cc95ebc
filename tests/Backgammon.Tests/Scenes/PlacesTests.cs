/*
 * Checks where the table puts its checkers, anchors, bar places and tray places, against numbers
 * worked out here apart from the builder. An anchor's number is its tower times 15 plus its slot,
 * and the tests use this to find Point_ objects by name. PointArea supplies each tower's bounds,
 * and the tower-centre test checks it and TableGeometry against the same figures. The last test
 * goes from world to screen and back through the picker to see that a shown marker takes the
 * touch.
 */
namespace Backgammon.Tests.Scenes;

public class PlacesTests
{
    /// <summary>
    /// Tower centres in one half are 2 apart, so points of this half width meet edge to edge.
    /// </summary>
    private const float PointHalfWidth = 1f;

    private static Scene Table() => TestHost.Open(GameScenes.PlayTable).Scene();

    /// <summary>The x range and the z range of a tower's point, worked out from the board's layout rather than from the builder.</summary>
    private static (float MinX, float MaxX, float MinZ, float MaxZ) PointArea(int tower)
    {
        // Towers 0..11 run right to left on the far side, 12..23 left to right on the near side, with the bar between halves.
        var column = tower < 12 ? 11 - tower : tower - 12;
        // Columns count from the left and step by 2, and those right of the bar shift a further
        // 2.4. Tower 5 is column 6: -12.2 + 12 + 2.4 = 2.2. Tower 6 is column 5: -12.2 + 10 =
        // -2.2.
        var x = -12.2f + 2f * column + (column >= 6 ? 2.4f : 0f);
        return tower < 12 ? (x - PointHalfWidth, x + PointHalfWidth, -2f, 7.5f) : (x - PointHalfWidth, x + PointHalfWidth, 12.5f, 22f);
    }

    [Theory]
    [InlineData(0, 12.2f)]
    [InlineData(5, 2.2f)]
    [InlineData(6, -2.2f)]
    [InlineData(11, -12.2f)]
    [InlineData(12, -12.2f)]
    [InlineData(17, -2.2f)]
    [InlineData(18, 2.2f)]
    [InlineData(23, 12.2f)]
    public void Tower_centres_follow_the_board_layout(int tower, float x)
    {
        Assert.Equal(x, TableGeometry.TowerX(tower), 3);
        var (minX, maxX, _, _) = PointArea(tower);
        Assert.Equal(x, (minX + maxX) / 2, 3);
    }

    [Fact]
    public void Every_anchor_lies_on_its_towers_point_in_its_own_place()
    {
        var scene = Table();

        for (var tower = 0; tower < 24; tower++)
        {
            var (minX, maxX, minZ, maxZ) = PointArea(tower);
            var places = new List<Vector3>();
            for (var slot = 0; slot < 15; slot++)
            {
                // The 24 towers of 15 slots use numbers 0 to 359, and the lookup fails on a
                // duplicate name as well as a missing one.
                var anchor = Assert.Single(scene.Objects, o => o.Name == $"Point_{tower * 15 + slot}");
                var p = anchor.Position;
                Assert.InRange(p.X, minX, maxX);
                // The margin of 0.85 keeps a checker's centre off the point's ends. The outermost
                // far slot sits at z = -1.05, just inside the limit of -1.15.
                Assert.InRange(p.Z, minZ + 0.85f, maxZ - 0.85f);
                Assert.InRange(p.Y, 0.17f, 1.1f);
                places.Add(p);
            }

            // Distinct places: no two checkers of one tower can overlap.
            for (var a = 0; a < places.Count; a++)
            {
                for (var b = a + 1; b < places.Count; b++)
                {
                    var apart = places[a] - places[b];
                    // Two slots are apart if they lie in different layers or far enough along the
                    // point. Layers step by 0.35 and neighbours by 1.9, so both limits sit just
                    // under the real spacing.
                    Assert.True(MathF.Abs(apart.Y) >= 0.34f || new Vector2(apart.X, apart.Z).Length() >= 1.8f,
                        $"Slots {a} and {b} of tower {tower} overlap.");
                }
            }
        }
    }

    [Theory]
    [InlineData(0, 0, -1.05f)]
    [InlineData(0, 4, 6.55f)]
    [InlineData(11, 5, -1.05f)]
    [InlineData(12, 0, 21.05f)]
    [InlineData(23, 9, 13.45f)]
    [InlineData(23, 14, 13.45f)]
    public void Slots_fill_from_the_rail_inwards_then_stack_in_layers(int tower, int slot, float z)
    {
        var p = Table().Get($"Point_{tower * 15 + slot}").Position;

        Assert.Equal(z, p.Z, 3);
        // Integer division gives the layer and the remainder the place along the point. Slot 14 is
        // in layer 2, at y = 0.175 + 0.7 = 0.875, and fifth from the rail, at z = 21.05 - 4 * 1.9
        // = 13.45 for a near tower.
        Assert.Equal(0.175f + 0.35f * (slot / 5), p.Y, 3);
    }

    [Fact]
    public void The_checkers_start_on_the_anchors_of_the_starting_position()
    {
        var scene = Table();
        (int Tower, string Coins)[] start =
        [
            (0, "W0 W1"), (5, "B10 B11 B12 B13 B14"), (7, "B7 B8 B9"), (11, "W2 W3 W4 W5 W6"),
            (12, "B2 B3 B4 B5 B6"), (16, "W7 W8 W9"), (18, "W10 W11 W12 W13 W14"), (23, "B0 B1"),
        ];

        var placed = 0;
        foreach (var (tower, coins) in start)
        {
            var names = coins.Split(' ');
            for (var slot = 0; slot < names.Length; slot++)
            {
                // The order of names in the string is the slot order, and the positions must be
                // equal with no tolerance.
                Assert.Equal(scene.Get($"Point_{tower * 15 + slot}").Position, scene.Get(names[slot]).Position);
                placed++;
            }
        }

        // Guards the list above: a checker left out of it would otherwise go unnoticed.
        Assert.Equal(30, placed);
    }

    [Fact]
    public void Bar_places_line_the_bar_from_the_middle_and_the_tray_places_stand_in_their_trays()
    {
        var scene = Table();

        for (var entry = 0; entry < 15; entry++)
        {
            var white = scene.Get($"WhiteBurnPoint_{entry}").Position;
            var black = scene.Get($"BlackBurnPoint_{entry}").Position;
            // The two sides start 1.95 either side of z = 10 and move apart, five to a layer.
            // Entry 7 is third in the second layer: White at 8.05 - 3.8 = 4.25, Black at 15.75,
            // both at y = 0.875.
            Assert.Equal(8.05f - 1.9f * (entry % 5), white.Z, 3);
            Assert.Equal(11.95f + 1.9f * (entry % 5), black.Z, 3);
            Assert.All(new[] { white, black }, p =>
            {
                Assert.InRange(p.X, -1.2f, 1.2f);
                Assert.Equal(0.35f + 0.175f + 0.35f * (entry / 5), p.Y, 3);
            });

            var whiteTray = scene.Get($"WhiteBearOutPoint_{entry}");
            var blackTray = scene.Get($"BlackBearOutPoint_{entry}");
            // Each row runs from its outer end towards the middle: White from 21.6 down to 13.2,
            // Black from -1.6 up to 6.8.
            Assert.Equal(21.6f - 0.6f * entry, whiteTray.Position.Z, 3);
            Assert.Equal(-1.6f + 0.6f * entry, blackTray.Position.Z, 3);
            Assert.All(new[] { whiteTray, blackTray }, tray =>
            {
                // The tray spans x from 15.2 to 17.6, and 0.9 comes off each side to leave room
                // for the checker's radius.
                Assert.InRange(tray.Position.X, 15.2f + 0.9f, 17.6f - 0.9f);

                // On edge: the checker's axis (its local up) lies along z, so its disc faces the tray's ends.
                Assert.True(MathF.Abs(tray.Up.Z) > 0.99f, $"{tray.Name} does not stand on edge.");
            });
            Assert.InRange(whiteTray.Position.Z, 12.5f + 0.2f, 22f - 0.2f);
            Assert.InRange(blackTray.Position.Z, -2f + 0.2f, 7.5f - 0.2f);
        }
    }

    /// <summary>
    /// These are the first numbers beyond either end of the range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(360)]
    public void An_anchor_number_off_the_board_is_refused_with_the_numbers_there_are(int anchor)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => TableGeometry.AnchorPosition(anchor));

        Assert.Contains("0 to 359", error.Message);
    }

    [Fact]
    public void A_touch_on_a_shown_marker_finds_the_marker_and_not_the_checkers_on_its_point()
    {
        var host = TestHost.Open(GameScenes.PlayTable);
        var scene = host.Scene();
        var camera = scene.MainCamera!;

        foreach (var tower in new[] { 0, 5, 11, 12, 18, 23 })
        {
            var marker = scene.Get($"GreenPortal {tower}");
            // The marker is shown only for its own turn and hidden again below, so it cannot take
            // the touch meant for the next tower.
            marker.SetActive(true);

            // Aim at the checker in slot 0 (or where it would stand): a checker there must not take the touch.
            var target = scene.Get($"Point_{tower * 15}").Position;
            var screen = camera.WorldToScreenPoint(target, host.Services.Screen.Size)!.Value;
            Assert.True(Picker.TouchRaycast(scene, screen, host.Services.Screen.Size, out var hit));
            Assert.Same(marker, hit.Object);
            marker.SetActive(false);
        }
    }
}
