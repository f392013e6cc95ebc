/*
 * Builds a hidden canvas of its own, with a dark veil and a card on it, and gives the HouseAdPanel
 * component on its root the parts it works with. Build adds that component before the widgets,
 * because the tips, the label references and the press listeners are all attached to it as the
 * tree grows. Siblings are created from back to front: veil before card, countdown before close
 * button. AddDie only adds decoration to the card's corner.
 */
namespace Backgammon;

/// <summary>
/// The place of the house advertisement, above everything else: a dark cover over the whole window and on it a card
/// with a backgammon tip; a press on the card turns to another tip, and the close button comes up after a countdown.
/// </summary>
internal static class HouseAdBuilder
{
    /// <summary>Above the panels of both scenes.</summary>
    private const int SortOrder = 100;

    /// <summary>
    /// The heading, body and footer take their widths from this, so they follow a new width; their
    /// heights and offsets are fixed numbers and must be checked by hand.
    /// </summary>
    private static readonly Vector2 CardSize = new(820, 440);
    private static readonly Color Cover = new(0.02f, 0.015f, 0.01f, 0.88f);

    /// <summary>The tips the advertisements show.</summary>
    private static readonly (string Heading, string Body)[] Tips =
    [
        ("Make points, not blots", "Two checkers on a point cannot be hit. Use both dice to close a point in front of your opponent."),
        ("Build a prime", "Points in a row make a wall. Six in a row is a prime: nothing behind it can pass."),
        ("Run or hold?", "Count the pips. Well ahead, race home; behind, keep a point in your opponent's home and wait for a shot."),
        ("Doubles go four times", "A double is played four times: 6-6 moves twenty-four pips, as much as three ordinary rolls."),
        ("Enter before you move", "A checker on the bar must come in first. Your opponent's closed points are doors shut in its face."),
        ("Hit when it counts", "Hitting sends a checker back a long way, but leaving your own blot in reach can cost you as much."),
        ("Bear off safely", "Once all fifteen are home, bear off; while an opposing checker can still hit, avoid leaving single ones."),
        ("Take or pass?", "Facing a double, take it when you expect to win at least one game in four; below that, pass."),
        ("Slot your home board", "Early in a game a lone checker on your 5-point invites a hit, but covered next turn it becomes your best point."),
        ("Gammons score more", "A loser who has borne off no checker gives one point more than the cube; with a checker still in the winner's home board, two more."),
    ];

    /// <summary>Adds the hidden "HouseAd" with its canvas.</summary>
    public static void Build(Scene scene)
    {
        var root = Widgets.Canvas(scene, "HouseAd");
        // The order is set on this separate canvas, so the advertisement's place does not depend
        // on where it was added in the scene.
        root.GetComponent<UiCanvas>()!.SortOrder = SortOrder;
        var panel = root.AddComponent<HouseAdPanel>();
        panel.tips = Tips;

        // Must come before the card: a later sibling is drawn over an earlier one, so the other
        // order would darken the card too.
        var cover = Widgets.Fill(scene, "HouseAd_Cover", root);
        var veil = cover.AddComponent<Image>();
        veil.Color = Cover;
        // Stops presses beside the card from reaching the menus or the table underneath.
        veil.BlocksPointer = true;

        var card = Widgets.Rect(scene, "HouseAd_Card", root, Widgets.Middle, Vector2.Zero, CardSize);
        Widgets.Panel(card, UiStyle.Panel.WithAlpha(1f), 18f);
        card.AddComponent<Button>().AddListener(panel.PressCard);

        var tag = Widgets.Rect(scene, "HouseAd_Tag", card, Widgets.TopLeft, new Vector2(150, 30), new Vector2(460, 26));
        Widgets.Label(tag, "A TIP FROM THE HOUSE", 17f, UiStyle.Gilt, bold: true, align: TextAlign.Left);
        // The second die spans 88 to 140 across and 58 to 110 down, just clear of the tag at 150
        // and the heading at 112.
        AddDie(scene, card, "HouseAd_Die1", 5, new Vector2(30, 26));
        AddDie(scene, card, "HouseAd_Die2", 2, new Vector2(88, 58));

        var heading = Widgets.Rect(scene, "HouseAd_Heading", card, Widgets.Top, new Vector2(0, 112), new Vector2(CardSize.X - 80, 56));
        // Starts empty, as do the body and the countdown; the panel keeps the label so that the
        // text can change with the tip.
        panel.heading = Widgets.Label(heading, "", 40f, UiStyle.Cream, bold: true);
        var body = Widgets.Rect(scene, "HouseAd_Body", card, Widgets.Top, new Vector2(0, 182), new Vector2(CardSize.X - 120, 130));
        panel.body = Widgets.Label(body, "", 27f, UiStyle.Cream);
        var footer = Widgets.Rect(scene, "HouseAd_Footer", card, Widgets.Bottom, new Vector2(0, -22), new Vector2(CardSize.X - 80, 28));
        Widgets.Label(footer, "Touch the card for another tip", 18f, UiStyle.Muted);

        var countdown = Widgets.Rect(scene, "HouseAd_Countdown", card, Widgets.TopRight, new Vector2(-18, 18), new Vector2(44, 44));
        var ring = countdown.AddComponent<Image>();
        ring.Color = Color.Clear;
        // Half of the 44 side, which turns the square into a circle; with a clear fill only the
        // outline shows.
        ring.CornerRadius = 22f;
        ring.OutlineColor = UiStyle.Muted.WithAlpha(0.6f);
        ring.OutlineWidth = UiStyle.Outline;
        panel.countdown = Widgets.Label(countdown, "", 22f, UiStyle.Muted, bold: true);

        // Same anchor, offset and size as the countdown, so the button takes its exact place; move
        // both together.
        var close = Widgets.Button(scene, "HouseAd_Close", card, Widgets.TopRight, new Vector2(-18, 18), new Vector2(44, 44), "×", brass: true, fontSize: 28f);
        close.AddListener(panel.PressClose);
        // The panel gets the owning object, not the Button component, so the button can be
        // switched as a whole.
        panel.closeButton = close.Owner;
        root.SetActive(false);
    }

    private static void AddDie(Scene scene, SceneObject card, string name, int value, Vector2 offset)
    {
        var die = Widgets.Rect(scene, name, card, Widgets.TopLeft, offset, new Vector2(52, 52));
        var image = die.AddComponent<Image>();
        image.Texture = IconTextures.DieFace(value);
        image.CornerRadius = 8f;
    }
}
