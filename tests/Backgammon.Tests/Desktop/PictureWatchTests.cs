/*
 * Checks when PictureWatch.Changed asks for the picture to be drawn again. The watch remembers
 * what it saw at its last call, so the order of calls matters: a first call sets the base, then a
 * test alters the LitTableFixture, and the next call compares. Sparks in the air and playing
 * effects ask for a new picture without any other change, and Forget drops the base.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class PictureWatchTests
{
    /// <summary>
    /// Each entry holds a change to the table and whether it must redraw. Several entries set a
    /// value to what it already was, or build an equal text at run time; they must not redraw, so
    /// the watch has to go by values and not by the fact that something was assigned. Things that
    /// draw nothing, such as an object without a renderer or a renderer without a material, must
    /// not redraw either.
    /// </summary>
    private static readonly Dictionary<string, (Action<LitTableFixture> Change, bool Redraws)> Changes = new()
    {
        ["nothing"] = (_ => { }, false),
        ["a box moves"] = (t => t.Box.Owner.LocalPosition = new Vector3(0.01f, 0, 0), true),
        ["a box turns"] = (t => t.Box.Owner.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0, 0), true),
        ["a box grows"] = (t => t.Box.Owner.LocalScale = new Vector3(1, 1.5f, 1), true),
        ["a box is put where it is"] = (t => t.Box.Owner.LocalPosition = t.Box.Owner.LocalPosition, false),
        ["the holder of a box moves"] = (t => t.Holder.LocalPosition = new Vector3(0, 1, 0), true),
        ["a box gets another mesh"] = (t => t.Box.Mesh = LitTableFixture.NewCube("other cube"), true),
        ["a colour changes"] = (t => t.Box.Material.Color = new Color(0.9f, 0.8f, 0.7f), true),
        ["a colour is set to what it was"] = (t => t.Box.Material.Color = Color.White, false),
        ["a glow changes"] = (t => t.Mat.Material.EmissionColor = new Color(0.2f, 0, 0), true),
        ["a gloss changes"] = (t => t.Mat.Material.Glossiness = 0.9f, true),
        ["a render order changes"] = (t => t.Pane.Material.RenderOrder = 3100, true),
        ["a picture stops repeating"] = (t => t.Picture.Repeat = false, true),
        ["a surface gets another picture"] = (t => t.Mat.Material.MainTexture = new Texture2D("felt", 2, 2), true),
        ["a renderer gets another material"] = (t => t.Mat.Materials.Add(new Material("second")), true),
        ["a renderer stops throwing a shadow"] = (t => t.Box.CastsShadow = false, true),
        ["a renderer is switched off"] = (t => t.Box.Enabled = false, true),
        ["an object is hidden"] = (t => t.Holder.SetActive(false), true),
        ["a renderer is destroyed"] = (t => t.Host.Scene!.Destroy(t.Pane.Owner), true),
        ["a renderer without a material appears"] = (t => t.Empty.AddComponent<MeshRenderer>().Mesh = LitTableFixture.Cube, false),
        ["a renderer with a material appears"] = (t => t.AddBox("New box"), true),
        ["an object with nothing to draw moves"] = (t => t.Empty.LocalPosition = new Vector3(5, 5, 5), false),
        ["a label's text changes"] = (t => t.Label.Text = "4", true),
        ["a label's text is made anew the same"] = (t => t.Label.Text = string.Concat("", 3.ToString()), false),
        ["a label's colour changes"] = (t => t.Label.Color = Color.Black, true),
        ["a label moves"] = (t => t.Label.Owner.LocalPosition = new Vector3(0, 0.5f, 0), true),
        ["a label is outlined"] = (t => t.Label.Outlined = true, true),
        ["an effect plays"] = (t => t.Sparks.Play(), true),
        ["the camera moves"] = (t => t.Camera.Owner.LocalPosition = new Vector3(0, 11, -10), true),
        ["the camera turns"] = (t => t.Camera.LookAt(new Vector3(1, 0, 0)), true),
        ["the camera widens"] = (t => t.Camera.FieldOfView = 50, true),
        ["the camera frames a box"] = (t => t.Camera.FramingBounds = (-Vector3.One, Vector3.One), true),
        ["the background changes"] = (t => t.Camera.Background = Color.Black, true),
        ["the sun turns"] = (t => t.Sun.Direction = -Vector3.UnitY, true),
        ["the sun dims"] = (t => t.Sun.Color = new Color(0.5f, 0.5f, 0.5f), true),
        ["the shadows fade"] = (t => t.Sun.ShadowStrength = 0f, true),
        ["the window is resized"] = (t => t.Screen.Resize(800, 600), true),
        ["another scene opens"] = (t => t.Host.Load("Other"), true),
    };

    /// <summary>
    /// The theory gets only the names and looks the change up by name, so a new entry above becomes
    /// a test case by itself.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_to_what_is_drawn_redraws_the_picture_and_nothing_else_does(string change)
    {
        // The changes alter the table in place, so each case needs a table and a watch of its own.
        var table = new LitTableFixture();
        var watch = new PictureWatch();
        // The first look has nothing to compare with and must redraw. The second must not, which
        // proves that a redraw after the change comes from the change and not from a watch that
        // reports one every time.
        Assert.True(watch.Changed(table.Contents(), table.Screen, sparksInAir: false));
        Assert.False(watch.Changed(table.Contents(), table.Screen, sparksInAir: false));

        var (apply, redraws) = Changes[change];
        apply(table);

        // Contents is called again for this look, so the watch gets the table as it is after the
        // change.
        Assert.Equal(redraws, watch.Changed(table.Contents(), table.Screen, sparksInAir: false));
    }

    [Fact]
    public void What_is_hidden_may_change_unseen()
    {
        var table = new LitTableFixture();
        var watch = new PictureWatch();
        // The holder is hidden before the first look, so the base the watch keeps is already the
        // picture without it.
        table.Holder.SetActive(false);
        watch.Changed(table.Contents(), table.Screen, sparksInAir: false);

        // Both changes would redraw if the holder were shown: a colour and a move are among the
        // redrawing entries of Changes.
        table.Child.Material.Color = Color.Black;
        table.Holder.LocalPosition = new Vector3(3, 0, 0);

        Assert.False(watch.Changed(table.Contents(), table.Screen, sparksInAir: false));
    }

    [Fact]
    public void Sparks_in_the_air_redraw_every_frame_and_once_more_when_the_last_is_gone()
    {
        var table = new LitTableFixture();
        var watch = new PictureWatch();
        watch.Changed(table.Contents(), table.Screen, sparksInAir: false);

        // The third look has no sparks left but must still redraw, or the last sparks would stay
        // in the kept picture. Only the fourth finds nothing new.
        bool[] inAir = [true, true, false, false];
        var redrawn = inAir.Select(sparks => watch.Changed(table.Contents(), table.Screen, sparks)).ToArray();

        Assert.Equal([true, true, true, false], redrawn);
    }

    [Fact]
    public void A_playing_effect_redraws_until_it_stops()
    {
        var table = new LitTableFixture();
        var watch = new PictureWatch();
        table.Sparks.Play();

        // ToArray makes the three calls here, while the effect plays. Without it Select would wait
        // until the assertion, after Stop, and see a stopped effect.
        var whilePlaying = Enumerable.Range(0, 3).Select(_ => watch.Changed(table.Contents(), table.Screen, sparksInAir: false)).ToArray();
        table.Sparks.Stop();
        var afterStop = Enumerable.Range(0, 2).Select(_ => watch.Changed(table.Contents(), table.Screen, sparksInAir: false)).ToArray();

        Assert.Equal([true, true, true], whilePlaying);
        // Stopping is itself a change, so one more picture is drawn before the watch comes to
        // rest.
        Assert.Equal([true, false], afterStop);
    }

    [Fact]
    public void A_forgotten_picture_is_drawn_again_though_nothing_moved()
    {
        var table = new LitTableFixture();
        var watch = new PictureWatch();
        watch.Changed(table.Contents(), table.Screen, sparksInAir: false);

        watch.Forget();

        Assert.True(watch.Changed(table.Contents(), table.Screen, sparksInAir: false));
        // Forget counts for one look only; the look after it has set a new base.
        Assert.False(watch.Changed(table.Contents(), table.Screen, sparksInAir: false));
    }
}
