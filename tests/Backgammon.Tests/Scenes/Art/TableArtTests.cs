/*
 * Checks the game's pictures and sounds by reading their pixels and samples, and checks that the
 * play table wears the right pictures. The theories pass plain names and skin numbers, which
 * Picture and Sound turn into the texture or clip under test. Pixel tests call the texture classes
 * directly, while scene tests open the play table and compare its materials with those same calls
 * by reference. Those comparisons hold only while a texture method hands back one kept object per
 * skin, which the sharing test pins down.
 */
namespace Backgammon.Tests.Scenes.Art;

public class TableArtTests
{
    public static TheoryData<string, int> TilingPictures()
    {
        var data = new TheoryData<string, int>();
        foreach (var kind in new[] { "frame", "field", "tray lining", "table top" })
        {
            // Skin numbers count from 1, as in the scene's object names, and Picture takes one off
            // to index the skin lists. Four kinds by four skins give 16 cases.
            for (var skin = 1; skin <= 4; skin++)
            {
                data.Add(kind, skin);
            }
        }

        return data;
    }

    /// <summary>
    /// The last arm catches the tray lining and also any name not listed, so a new kind needs its
    /// own arm or its cases would test the tray lining.
    /// </summary>
    private static Texture2D Picture(string kind, int skin) => kind switch
    {
        "frame" => BoardTextures.Frame(BoardSkin.All[skin - 1]),
        "field" => BoardTextures.Field(BoardSkin.All[skin - 1]),
        "table top" => TableTextures.Top(TableSkin.All[skin - 1]),
        _ => BoardTextures.TrayLining(BoardSkin.All[skin - 1]),
    };

    /// <summary>
    /// Adds up the absolute gaps in red, green and blue and leaves alpha out. For example, (0.5,
    /// 0.4, 0.3) against (0.4, 0.4, 0.5) gives 0.1 + 0 + 0.2 = 0.3.
    /// </summary>
    private static float Difference(Texture2D t, int x1, int y1, int x2, int y2)
    {
        var a = t.GetPixel(x1, y1);
        var b = t.GetPixel(x2, y2);
        return MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
    }

    [Theory]
    [MemberData(nameof(TilingPictures))]
    public void Repeating_pictures_have_no_seam_where_they_wrap(string kind, int skin)
    {
        var t = Picture(kind, skin);
        var name = $"{kind} {skin}";
        Assert.True(t.Repeat);

        // Across the wrap the colour may change no more than it does between neighbours inside the picture.
        float seamX = 0, seamY = 0, insideX = 0, insideY = 0;
        // The last and first columns become neighbours when the picture tiles, and the two middle
        // columns serve as the yardstick. At a width of 256 that compares column 255 with 0, and
        // 127 with 128.
        for (var i = 0; i < t.Height; i++)
        {
            seamX += Difference(t, t.Width - 1, i, 0, i);
            insideX += Difference(t, t.Width / 2 - 1, i, t.Width / 2, i);
        }

        for (var i = 0; i < t.Width; i++)
        {
            seamY += Difference(t, i, t.Height - 1, i, 0);
            insideY += Difference(t, i, t.Height / 2 - 1, i, t.Height / 2);
        }

        // Both sums run over the same number of pixel pairs, so they compare without averaging. An
        // inside sum of 4 allows a seam of just over 10, and the small constant leaves room for
        // rounding when the middle is flat.
        Assert.True(seamX <= 2.5f * insideX + 1e-3f, $"The {name} shows a seam left to right ({seamX} against {insideX}).");
        Assert.True(seamY <= 2.5f * insideY + 1e-3f, $"The {name} shows a seam top to bottom ({seamY} against {insideY}).");
    }

    [Fact]
    public void Pictures_are_made_once_and_kept_at_sensible_sizes()
    {
        Assert.Same(BoardTextures.Frame(BoardSkin.Walnut), BoardTextures.Frame(BoardSkin.Walnut));
        Assert.Same(CheckerTextures.Face(CheckerSkin.IvoryEbony, white: true), CheckerTextures.Face(CheckerSkin.IvoryEbony, white: true));
        // White and Black must not share one kept picture, so the side has to count when a face is
        // looked up.
        Assert.NotSame(CheckerTextures.Face(CheckerSkin.IvoryEbony, white: true), CheckerTextures.Face(CheckerSkin.IvoryEbony, white: false));

        var scene = TestHost.Open(GameScenes.PlayTable).Scene();
        // Materials without a 2D texture drop out, and a picture shared by several materials is
        // checked once. The limit is on area, so 2048x512 would pass as well as 1024x1024.
        var pictures = scene.FindComponents<MeshRenderer>().SelectMany(r => r.Materials).Select(m => m.MainTexture).OfType<Texture2D>().Distinct();
        Assert.All(pictures, p => Assert.True(p.Width * p.Height <= 1024 * 1024, $"{p.Name} is {p.Width}x{p.Height}."));
    }

    [Fact]
    public void A_checker_face_has_its_ring_and_keeps_the_rim_colour_for_the_side()
    {
        // The fixed coordinates take the face to be 256 pixels square with its centre at 128. The
        // ring sample lands on x = 128 + 84 = 212.
        var face = CheckerTextures.Face(CheckerSkin.IvoryEbony, white: false);
        var middle = face.GetPixel(128, 128);
        var ring = face.GetPixel(128 + (int)(0.66f * 128), 128);

        // The inlaid ring stands out from the body; the rim all round has one colour, which the side shows.
        Assert.True(MathF.Abs(ring.R - middle.R) + MathF.Abs(ring.G - middle.G) > 0.1f);
        // Sixteen samples 22.5 degrees apart; a radius of 127 keeps each coordinate between 1 and
        // 255, inside the picture.
        var rims = Enumerable.Range(0, 16).Select(k =>
        {
            var angle = k * MathF.PI / 8;
            return face.GetPixel((int)(128 + 127 * MathF.Cos(angle)), (int)(128 + 127 * MathF.Sin(angle)));
        }).ToList();
        // Red alone is compared, after rounding to one decimal place, so 0.08 and 0.12 agree while
        // 0.14 and 0.16 do not.
        Assert.All(rims, c => Assert.Equal(rims[0].R, c.R, 1));
    }

    [Fact]
    public void Every_board_and_table_of_the_scene_wears_the_pictures_of_its_own_skin()
    {
        var scene = TestHost.Open(GameScenes.PlayTable).Scene();

        for (var i = 0; i < 4; i++)
        {
            // The list counts from 0 and the scene names from 1, so Board_1 and Table_1 both go
            // with entry 0. The TableMeshes indices pick the material slot, so reordering a
            // renderer's materials without them fails here.
            var board = BoardSkin.All[i];
            var frame = scene.Get($"Board_{i + 1}").FindChild("BoardFrame")!.GetComponent<MeshRenderer>()!;
            var points = scene.Get($"Board_{i + 1}").FindChild("Points")!.GetComponent<MeshRenderer>()!;
            Assert.Same(BoardTextures.Frame(board), frame.Materials[TableMeshes.BoardWood].MainTexture);
            Assert.Same(BoardTextures.Field(board), frame.Materials[TableMeshes.BoardField].MainTexture);
            Assert.Same(BoardTextures.TrayLining(board), frame.Materials[TableMeshes.BoardTrays].MainTexture);
            Assert.Same(BoardTextures.Point(board, first: true), points.Materials[TableMeshes.PointsFirst].MainTexture);
            Assert.Same(BoardTextures.Point(board, first: false), points.Materials[TableMeshes.PointsSecond].MainTexture);
            Assert.Same(TableTextures.Top(TableSkin.All[i]), scene.Get($"Table_{i + 1}").GetComponent<MeshRenderer>()!.Material.MainTexture);
        }
    }

    public static TheoryData<string> Sounds => new() { "DiceHard", "DiceSoft", "CoinImpact", "Button", "Undo", "NoMove", "RemoveDice", "EvenDice", "Music" };

    /// <summary>
    /// Music is the fallback arm, so a name added to Sounds without an arm here would test the
    /// music again.
    /// </summary>
    private static AudioClip Sound(string name) => name switch
    {
        "DiceHard" => SoundBank.DiceHard,
        "DiceSoft" => SoundBank.DiceSoft,
        "CoinImpact" => SoundBank.CoinImpact,
        "Button" => SoundBank.Button,
        "Undo" => SoundBank.Undo,
        "NoMove" => SoundBank.NoMove,
        "RemoveDice" => SoundBank.RemoveDice,
        "EvenDice" => SoundBank.EvenDice,
        _ => SoundBank.Music,
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_heard_and_begins_and_ends_in_silence_so_it_does_not_click(string name)
    {
        var clip = Sound(name);

        // One sample beyond 0.2 in either direction is enough to rule out a silent clip, and an
        // empty clip fails here before its ends are read.
        Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.2f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.02f && MathF.Abs(clip.Samples[^1]) < 0.02f, $"{name} starts or ends with a jump.");
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void The_soft_knock_is_quieter_than_the_hard_one_and_the_music_runs_for_some_bars()
    {
        // Compares the loudest single sample of each clip, whichever its sign, not the average
        // loudness.
        Assert.True(SoundBank.DiceSoft.Samples.Max(MathF.Abs) < SoundBank.DiceHard.Samples.Max(MathF.Abs));
        Assert.InRange(SoundBank.Music.Length, 8f, 20f);
    }
}
