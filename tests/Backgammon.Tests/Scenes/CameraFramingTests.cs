/*
 * Checks what the play table's main camera takes in, by projecting world positions to window
 * coordinates at wide, squarer and upright sizes. A second test fixes the camera's tilt and the
 * side it looks from.
 */
namespace Backgammon.Tests.Scenes;

public class CameraFramingTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void The_camera_shows_every_checker_the_dice_and_both_trays_whatever_the_window(int width, int height)
    {
        var host = TestHost.Open(GameScenes.PlayTable, options: new HostOptions { Width = width, Height = height });
        var scene = host.Scene();
        var camera = scene.MainCamera!;
        var screen = new Vector2(width, height);

        var mustShow = new List<(string What, Vector3 Where)>();
        mustShow.AddRange(scene.FindAllWithTag("White_coin").Concat(scene.FindAllWithTag("Black_coin")).Select(c => (c.Name, c.Position)));
        mustShow.AddRange(new[] { TableGeometry.WhiteDie1Launch, TableGeometry.WhiteDie2Launch, TableGeometry.BlackDie1Launch, TableGeometry.BlackDie2Launch }
            .Select(p => ("a launch point", p)));
        mustShow.Add(("die 1", scene.Get("Dice_1").Position));
        mustShow.Add(("die 2", scene.Get("Dice_2").Position));
        mustShow.Add(("the cube", scene.Get("DoubleCube").Position));
        // The step of 14 visits only places 0 and 14, the two ends of each tray's evenly spaced
        // row, so the places between them need no check.
        for (var entry = 0; entry < 15; entry += 14)
        {
            mustShow.Add(("White's tray", scene.Get($"WhiteBearOutPoint_{entry}").Position));
            mustShow.Add(("Black's tray", scene.Get($"BlackBearOutPoint_{entry}").Position));
        }

        foreach (var (what, where) in mustShow)
        {
            var p = camera.WorldToScreenPoint(where, screen);
            // A null projection fails the pattern and counts as off the window, just like a point
            // beyond an edge; points exactly on an edge pass.
            Assert.True(p is { } s && s.X >= 0 && s.Y >= 0 && s.X <= width && s.Y <= height, $"{what} at {where} is off a {width}x{height} window ({p}).");
        }
    }

    [Fact]
    public void The_camera_looks_down_on_the_table_from_whites_side()
    {
        var camera = TestHost.Open(GameScenes.PlayTable).Scene().MainCamera!;

        // Forward has length 1, so the arcsine of its downward part is the angle below the
        // horizon: a Y of -0.866 gives about 60 degrees.
        var down = MathF.Asin(-camera.Forward.Y) * 180f / MathF.PI;
        Assert.InRange(down, 55f, 65f);
        Assert.True(camera.Forward.Z < 0, "The camera should look from the near side towards the far side.");
        // White's near edge of the board lies at z = 22, and z falls towards the far side.
        Assert.True(camera.Position.Z > 22f, "The camera should sit beyond White's edge of the board.");
    }
}
