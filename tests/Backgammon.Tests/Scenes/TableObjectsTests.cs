/*
 * Checks the play table scene as it stands once it has been opened: which objects it holds, how
 * they are tagged, layered and switched on or off, and which components sit on them. NamedObjects
 * feeds the theory that compares names, tags, layers and start states row by row; the other tests
 * look closer at groups where a row says too little, such as checkers, walls, the doubling cube
 * and the sound sources. A test opens its own table through TestHost.Open and reads from it
 * without changing it, so none depends on another having run. Names and tags are compared as exact
 * strings, so renaming an object in the scene means changing it here too.
 */
namespace Backgammon.Tests.Scenes;

public class TableObjectsTests
{
    /// <summary>
    /// Puts the rows together in code because portals, checkers and sounds follow a pattern: 31
    /// fixed rows, 24 portals, 30 checkers and 6 sounds make 91 cases, and the theory opens a fresh
    /// table for each.
    /// </summary>
    public static TheoryData<string, string, int, bool> NamedObjects()
    {
        var data = new TheoryData<string, string, int, bool>
        {
            // name, tag, layer, active at start
            { "blank", "blank", 0, true },
            { "XForm", "Untagged", 0, true },
            { "XForm_Burn", "Untagged", 0, true },
            { "XForm_BearOut", "Untagged", 0, true },
            { "GreenBearOutTower_White", "W_win_tower", 0, false },
            { "GreenBearOutTower_Black", "B_win_tower", 0, false },
            { "Dice_1", "Dice", 10, true },
            { "Dice_2", "Dice", 10, true },
            { "Dice1_target", "Untagged", 0, true },
            { "Dice2_target", "Untagged", 0, true },
            { "ShowDice_1", "Untagged", 0, false },
            { "ShowDice_2", "Untagged", 0, false },
            { "ShowTarget_1", "Untagged", 0, true },
            { "ShowTarget_2", "Untagged", 0, true },
            { "Walls_D1", "wall", 2, true },
            { "Walls_D2", "wall", 2, true },
            { "Middle_Wall", "wall", 2, true },
            { "BoardSurface", "Board", 0, true },
            { "Table", "Board", 0, true },
            // Hidden at the start while the cube is off, as on a fresh installation.
            { "DoubleCube", "Double_cube", 2, false },
            { "Main Camera", "Untagged", 0, true },
            { "Sun", "Untagged", 0, true },
            { "Dice1RemoveAlarm", "Untagged", 0, false },
            { "Dice2RemoveAlarm", "Untagged", 0, false },
            { "EvenDiceParticles_1", "Untagged", 0, true },
            { "EvenDiceParticles_2", "Untagged", 0, true },
            { "CheckerShadow", "Untagged", 0, false },
            { "Dice1_Shadow", "Untagged", 0, true },
            { "Dice2_Shadow", "Untagged", 0, true },
            { "CoinIndexLabel", "Untagged", 0, true },
            { "GameController", "Untagged", 0, true },
        };
        // The names run from "GreenPortal 0" to "GreenPortal 23", with a space before the number,
        // one for each of the 24 points of a backgammon board.
        for (var i = 0; i < 24; i++)
        {
            data.Add($"GreenPortal {i}", "Tower", 0, false);
        }

        // Fifteen checkers a side, counted from zero: W0 to W14 and B0 to B14.
        for (var k = 0; k < 15; k++)
        {
            data.Add($"W{k}", "White_coin", 0, true);
            data.Add($"B{k}", "Black_coin", 0, true);
        }

        // The music is kept across scenes, so it leaves the table's own objects (see the music test).
        foreach (var sound in new[] { "RemoveDice", "CoinImpact", "Undo", "NoMove", "Button", "EvenDice" })
        {
            // The same "Sound_" prefix is what the music test filters by, so a sound named without
            // it would drop out of that test's count.
            data.Add("Sound_" + sound, "Untagged", 0, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(NamedObjects))]
    public void Each_named_object_exists_once_with_its_tag_layer_and_start_state(string name, string tag, int layer, bool active)
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        // Assert.Single fails when the name is missing and also when two objects carry it, which a
        // plain lookup by name might not reveal.
        var found = Assert.Single(scene.Objects, o => o.Name == name);
        Assert.Equal(tag, found.Tag);
        Assert.Equal(layer, found.Layer);
        Assert.Equal(active, found.ActiveSelf);
    }

    [Theory]
    [InlineData("Dice_1", typeof(Dice_Tracker))]
    [InlineData("Dice_2", typeof(Dice_Tracker1))]
    [InlineData("Main Camera", typeof(CameraShake))]
    [InlineData("BoardSurface", typeof(mouse_down))]
    [InlineData("Sun", typeof(Light))]
    [InlineData("CoinIndexLabel", typeof(TextLabel3D))]
    [InlineData("EvenDiceParticles_1", typeof(ParticleEffect))]
    [InlineData("EvenDiceParticles_2", typeof(ParticleEffect))]
    public void Components_the_game_looks_for_sit_on_their_objects(string name, Type component)
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        // GetType is compared for equality, so the component must be exactly the listed type; one
        // derived from it would not pass.
        Assert.Contains(scene.Get(name).Components, c => c.GetType() == component);
    }

    [Fact]
    public void The_camera_of_the_scene_is_the_main_camera_object()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        // Compares references: another camera with the same settings would fail.
        Assert.Same(scene.Get("Main Camera").GetComponent<Camera>(), scene.MainCamera);
    }

    [Fact]
    public void Checkers_share_one_material_per_side_and_are_touch_only()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();
        var materials = scene.Get("TableMaterials").GetComponent<TableMaterials>()!;

        // The two tags together pick out the 30 checkers that NamedObjects lists, and the tag then
        // decides which material is expected.
        foreach (var coin in scene.FindAllWithTag("White_coin").Concat(scene.FindAllWithTag("Black_coin")))
        {
            var expected = coin.Tag == "White_coin" ? materials.WhiteChecker : materials.BlackChecker;
            // The material must be the very same object as the one in TableMaterials; a copy that
            // looks alike fails, because the checkers would no longer share it.
            Assert.Same(expected, coin.GetComponent<MeshRenderer>()!.Material);
            var touch = coin.GetComponent<BoxCollider>()!;
            Assert.False(touch.Solid);
            // Both sides in the plane of the board must reach 1.7; the height of the box is left
            // open.
            Assert.True(touch.Size.X >= 1.7f && touch.Size.Z >= 1.7f, $"{coin.Name}'s touch box does not cover its disc.");
        }

        // Four distinct materials are needed, since a borne-off look that used the same object as
        // the ordinary one could not differ from it.
        Assert.Equal(4, new[] { materials.WhiteChecker, materials.BlackChecker, materials.WhiteCheckerBorneOff, materials.BlackCheckerBorneOff }.Distinct().Count());
    }

    [Fact]
    public void The_sentinel_can_neither_be_seen_nor_touched()
    {
        // NamedObjects expects this object to be active, so it is the lack of a renderer and a
        // collider that hides it, not its start state.
        var blank = TestHost.Open(GameScenes.PlayTable).Scene().Get("blank");

        Assert.Null(blank.GetComponent<MeshRenderer>());
        Assert.Null(blank.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Each_half_has_three_wall_pieces_that_block_dice_and_can_give_way()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        foreach (var half in new[] { "Walls_D1", "Walls_D2" })
        {
            var group = scene.Get(half);
            // The count comes first because the loop below would pass without checking anything if
            // the group had no children.
            Assert.Equal(3, group.Children.Count);
            foreach (var piece in group.Children)
            {
                // The tag is needed on the pieces as well as on the group: the pieces carry the
                // colliders, and the rows above look at the group alone.
                Assert.Equal("wall", piece.Tag);
                Assert.True(piece.GetComponent<BoxCollider>()!.Solid);
                Assert.NotNull(piece.GetComponent<Collide_disable>());
                Assert.Null(piece.GetComponent<MeshRenderer>());
            }
        }

        // The middle wall is a single object with its own collider, so it is checked directly and
        // not through children.
        Assert.True(scene.Get("Middle_Wall").GetComponent<BoxCollider>()!.Solid);
        Assert.Null(scene.Get("Middle_Wall").GetComponent<MeshRenderer>());
    }

    [Fact]
    public void The_cube_shows_64_on_all_six_faces_and_rests_asleep()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();
        var cube = scene.Get("DoubleCube");

        Assert.Equal(6, cube.Children.Count);
        Assert.All(cube.Children, face =>
        {
            var label = face.GetComponent<TextLabel3D>()!;
            Assert.Equal("64", label.Text);
            Assert.False(label.FaceCamera);

            // The label is read from the side its −z points to, which must be out of the cube.
            var outward = face.Position - cube.Position;
            // The offset is not normalised, so the product is also a distance. A face 0.7 out
            // along −z whose forward is +z gives −forward = (0, 0, −1) and a product of 0.7, which
            // passes; turned round, it gives −0.7 and fails. A label facing outwards but lying no
            // more than 0.6 from the centre fails as well.
            Assert.True(System.Numerics.Vector3.Dot(-face.Forward, outward) > 0.6f, $"{face.Name} faces into the cube.");
        });
        var body = cube.GetComponent<RigidBody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(cube.GetComponent<BoxCollider>()!.Solid);
    }

    [Fact]
    public void The_music_loops_and_every_sound_source_has_its_own_clip()
    {
        var host = TestHost.Open(GameScenes.PlayTable);
        var persistent = host.Services.Scenes.Persistent;

        // The music lives in the persistent scene and the other sounds in the table, so both have
        // to be joined before counting.
        var sources = host.Scene().Objects.Concat(persistent.Objects)
            .Where(o => o.Name.StartsWith("Sound_", StringComparison.Ordinal)).Select(o => o.GetComponent<AudioSource>()!).ToList();

        // The pattern rejects a missing clip and an empty one alike.
        Assert.All(sources, s => Assert.True(s.Clip is { Length: > 0 }, $"{s.Owner.Name} has no sound."));
        // If two sources shared a clip, the distinct count would fall below the number of sources.
        Assert.Equal(sources.Count, sources.Select(s => s.Clip).Distinct().Count());
        // Six sounds from the table and one piece of music; this also keeps the checks above from
        // passing on an empty list.
        Assert.Equal(7, sources.Count);
        Assert.True(persistent.Get("Sound_Music").GetComponent<AudioSource>()!.Loop);
    }
}
