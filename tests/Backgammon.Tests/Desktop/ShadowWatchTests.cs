/*
 * Checks when ShadowWatch.Changed asks for the shadow map to be drawn again, and which surfaces
 * ShadowWatch.Casts counts as throwing a shadow. As with the whole picture, a first call sets the
 * base and later calls compare with it until Forget drops it. Fewer changes count here: what
 * matters is the casters, the sun's direction and the shadow area, not the camera, the window or
 * colours as such.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class ShadowWatchTests
{
    /// <summary>
    /// A colour counts only when its opacity crosses the limit for casting: at 0.4 the box leaves
    /// the map, at 0.6 it stays in it unchanged. Moving the faint pane or the mat changes nothing,
    /// because neither is in the map. Shadow strength does not count either, though it does redraw
    /// the picture.
    /// </summary>
    private static readonly Dictionary<string, (Action<LitTableFixture> Change, bool Redraws)> Changes = new()
    {
        ["nothing"] = (_ => { }, false),
        ["a box moves"] = (t => t.Box.Owner.LocalPosition = new Vector3(0, 0.2f, 0), true),
        ["the holder of a box turns"] = (t => t.Holder.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0), true),
        ["a box gets another mesh"] = (t => t.Box.Mesh = LitTableFixture.NewCube("other cube"), true),
        ["a box is switched off"] = (t => t.Box.Enabled = false, true),
        ["a box stops throwing a shadow"] = (t => t.Box.CastsShadow = false, true),
        ["a box turns faint"] = (t => t.Box.Material.Color = new Color(1, 1, 1, 0.4f), true),
        ["a box turns a little see-through"] = (t => t.Box.Material.Color = new Color(1, 1, 1, 0.6f), false),
        ["a box changes colour"] = (t => t.Box.Material.Color = new Color(0.2f, 0.3f, 0.4f), false),
        ["a box glows"] = (t => t.Box.Material.EmissionColor = Color.White, false),
        ["a faint pane moves"] = (t => t.Pane.Owner.LocalPosition = new Vector3(2, 0, 0), false),
        ["a faint pane turns solid"] = (t => t.Pane.Material.Color = Color.White, true),
        ["a mat that throws no shadow moves"] = (t => t.Mat.Owner.LocalPosition = new Vector3(0, 3, 0), false),
        ["a caster appears"] = (t => t.AddBox("New box"), true),
        ["the camera moves"] = (t => t.Camera.Owner.LocalPosition = new Vector3(4, 4, 4), false),
        ["the window is resized"] = (t => t.Screen.Resize(640, 480), false),
        ["a label changes"] = (t => t.Label.Text = "6", false),
        ["the sun turns"] = (t => t.Sun.Direction = new Vector3(0.1f, -1, 0), true),
        ["the sun changes colour"] = (t => t.Sun.Color = Color.White, false),
        ["the sky light changes"] = (t => t.Sun.Ambient = Color.Black, false),
        ["the shadows darken"] = (t => t.Sun.ShadowStrength = 0.9f, false),
        ["the shadow area moves"] = (t => t.Sun.ShadowCenter = new Vector3(1, 0, 0), true),
        ["the shadow area grows"] = (t => t.Sun.ShadowRadius = 40f, true),
    };

    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void The_shadow_map_is_drawn_again_only_when_what_throws_a_shadow_changed(string change)
    {
        var table = new LitTableFixture();
        var watch = new ShadowWatch();
        // The first look must draw the map and the second must not, so a redraw after the change
        // can be put down to the change.
        Assert.True(watch.Changed(table.Contents()));
        Assert.False(watch.Changed(table.Contents()));

        var (apply, redraws) = Changes[change];
        apply(table);

        Assert.Equal(redraws, watch.Changed(table.Contents()));
    }

    [Fact]
    public void A_forgotten_map_is_drawn_again_though_nothing_moved()
    {
        var table = new LitTableFixture();
        var watch = new ShadowWatch();
        // Sets the base; without Forget the next look at the same table would find nothing new.
        watch.Changed(table.Contents());

        watch.Forget();

        Assert.True(watch.Changed(table.Contents()));
    }

    /// <summary>
    /// The limit belongs to the casting side: 0.5 throws a shadow, 0.49 does not. A renderer with
    /// CastsShadow off throws none even when fully solid.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 0.5f, true)]
    [InlineData(true, 0.49f, false)]
    [InlineData(false, 1f, false)]
    public void Solid_enough_surfaces_of_casting_renderers_throw_shadows(bool castsShadow, float opacity, bool casts)
    {
        // The renderer is given no mesh and no owner, as its flag and the material's opacity are
        // enough for the answer.
        var renderer = new MeshRenderer { CastsShadow = castsShadow };

        Assert.Equal(casts, ShadowWatch.Casts(renderer, new Material("m") { Color = new Color(1, 1, 1, opacity) }));
    }
}
