using Backgammon.Platform;

namespace Backgammon.Tests.Scenes.Art;

public class TableArtTests
{
    public static TheoryData<string> TilingPictures => new() { "wood", "leather", "table felt", "tray lining" };

    private static Texture2D Picture(string name) => name switch
    {
        "wood" => BoardTextures.Wood(BoardSkin.Walnut),
        "leather" => BoardTextures.Leather(BoardSkin.Walnut),
        "table felt" => TableTextures.Cloth(TableSkin.GreenFelt),
        _ => BoardTextures.TrayLining(BoardSkin.Walnut),
    };

    private static float Difference(Texture2D t, int x1, int y1, int x2, int y2)
    {
        var a = t.GetPixel(x1, y1);
        var b = t.GetPixel(x2, y2);
        return MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
    }

    [Theory]
    [MemberData(nameof(TilingPictures))]
    public void Repeating_pictures_have_no_seam_where_they_wrap(string name)
    {
        var t = Picture(name);
        Assert.True(t.Repeat);

        // Across the wrap the colour may change no more than it does between neighbours inside the picture.
        float seamX = 0, seamY = 0, insideX = 0, insideY = 0;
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

        Assert.True(seamX <= 2.5f * insideX + 1e-3f, $"The {name} shows a seam left to right ({seamX} against {insideX}).");
        Assert.True(seamY <= 2.5f * insideY + 1e-3f, $"The {name} shows a seam top to bottom ({seamY} against {insideY}).");
    }

    [Fact]
    public void Pictures_are_made_once_and_kept_at_sensible_sizes()
    {
        Assert.Same(BoardTextures.Wood(BoardSkin.Walnut), BoardTextures.Wood(BoardSkin.Walnut));
        Assert.Same(CheckerTextures.Face(CheckerSkin.IvoryEbony, white: true), CheckerTextures.Face(CheckerSkin.IvoryEbony, white: true));
        Assert.NotSame(CheckerTextures.Face(CheckerSkin.IvoryEbony, white: true), CheckerTextures.Face(CheckerSkin.IvoryEbony, white: false));

        var scene = GameSceneHost.Open(GameScenes.PlayTable).Scene();
        var pictures = scene.FindComponents<MeshRenderer>().SelectMany(r => r.Materials).Select(m => m.MainTexture).OfType<Texture2D>().Distinct();
        Assert.All(pictures, p => Assert.True(p.Width * p.Height <= 1024 * 1024, $"{p.Name} is {p.Width}x{p.Height}."));
    }

    [Fact]
    public void A_checker_face_has_its_ring_and_keeps_the_rim_colour_for_the_side()
    {
        var face = CheckerTextures.Face(CheckerSkin.IvoryEbony, white: false);
        var middle = face.GetPixel(128, 128);
        var ring = face.GetPixel(128 + (int)(0.66f * 128), 128);

        // The inlaid ring stands out from the body; the rim all round has one colour, which the side shows.
        Assert.True(MathF.Abs(ring.R - middle.R) + MathF.Abs(ring.G - middle.G) > 0.1f);
        var rims = Enumerable.Range(0, 16).Select(k =>
        {
            var angle = k * MathF.PI / 8;
            return face.GetPixel((int)(128 + 127 * MathF.Cos(angle)), (int)(128 + 127 * MathF.Sin(angle)));
        }).ToList();
        Assert.All(rims, c => Assert.Equal(rims[0].R, c.R, 1));
    }

    [Theory]
    [InlineData("board")]
    [InlineData("table")]
    [InlineData("checker")]
    public void An_unknown_skin_number_is_refused_naming_the_skins_there_are(string kind)
    {
        Action pick = kind switch
        {
            "board" => () => BoardSkin.ById(9),
            "table" => () => TableSkin.ById(9),
            _ => () => CheckerSkin.ById(9),
        };

        var error = Assert.Throws<ArgumentOutOfRangeException>(pick);
        Assert.Contains($"no {kind} skin 9", error.Message);
        Assert.Contains("skins are 1", error.Message);
    }

    [Fact]
    public void The_table_is_built_in_the_skins_it_is_given()
    {
        var host = new HeadlessHost();
        var look = TableLook.FromIds(1, 1, 1) with { Board = BoardSkin.Walnut with { Id = 7, PointA = Color.FromHex(0x0000FF) } };
        host.Services.Scenes.Register("Skinned", scene => PlayTableBuilder.Build(scene, look));

        var scene = host.Load("Skinned");

        var points = scene.Get("Points").GetComponent<MeshRenderer>()!;
        var picture = points.Materials[0].MainTexture!;
        var body = picture.GetPixel(picture.Width / 2, picture.Height / 4);
        Assert.True(body.B > body.R && body.B > body.G, "The first points are not in the skin's colour.");
        Assert.Same(look, scene.FindComponent<TableMaterials>()!.Look);
    }

    public static TheoryData<string> Sounds => new() { "DiceHard", "DiceSoft", "CoinImpact", "Button", "Undo", "NoMove", "RemoveDice", "EvenDice", "Music" };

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

        Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.2f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.02f && MathF.Abs(clip.Samples[^1]) < 0.02f, $"{name} starts or ends with a jump.");
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void The_soft_knock_is_quieter_than_the_hard_one_and_the_music_runs_for_some_bars()
    {
        Assert.True(SoundBank.DiceSoft.Samples.Max(MathF.Abs) < SoundBank.DiceHard.Samples.Max(MathF.Abs));
        Assert.InRange(SoundBank.Music.Length, 8f, 20f);
    }
}
