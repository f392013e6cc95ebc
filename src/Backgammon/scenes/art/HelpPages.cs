/*
 * Holds the help as a fixed list of pages and gets their pictures ready ahead of reading. A page
 * carries its diagram as a function, not a finished picture, so building the list paints nothing;
 * a page may instead bring table rows, or have text alone. The list is made once, when the class
 * is initialised, and its order is both the reading order and the order of painting.
 * PaintPicturesInBackground sets off one shared task that walks the list, calls each diagram
 * function and reads the picture's pixels, which brings the painting about. Whoever calls it gets
 * control back without waiting for that work.
 */
namespace Backgammon;

/// <summary>One help page: its title, its text and, where it helps, a picture or a small table beside the text.</summary>
internal sealed record HelpPage(string Title, string Body, Func<HelpDiagram>? Diagram = null, IReadOnlyList<HelpRow>? Rows = null);

/// <summary>A row of a page's table: one or more plates (keys, say, joined by "+" or "or") and what they stand for.</summary>
internal sealed record HelpRow(string[] Plates, string Joiner, string Meaning);

/// <summary>What the help teaches: backgammon as this game plays it, and how to play it here.</summary>
internal static class HelpPages
{
    /// <summary>The pages in reading order.</summary>
    public static IReadOnlyList<HelpPage> All { get; } =
    [
        new("Welcome to backgammon",
            "Backgammon is a race for two. Each side has fifteen checkers and moves them round the board by the throw " +
            "of two dice. The first side to bring all fifteen home and bear them off the board wins the game.\n\n" +
            "Play against the computer, which takes Black while you play White, the light checkers, or with a friend " +
            "at the same computer, taking turns.\n\n" +
            "The picture shows the board as every game begins.",
            HelpDiagrams.StartingBoard),

        new("The board",
            "The board has 24 narrow triangles called points, six in each quarter. The wooden strip down the middle " +
            "is the bar, where hit checkers wait, and the trays on the right take the checkers that have been borne off: " +
            "White's below, Black's above.\n\n" +
            "White's home board is the bottom right quarter, Black's the top right.\n\n" +
            "The plates on the left show each side's pip count: how many points its checkers still have to travel. " +
            "Both sides start with 167.",
            HelpDiagrams.BoardQuarters),

        new("Which way the checkers go",
            "White sets off from the top right, moves to the left along the top, comes down the left side and runs " +
            "to the right along the bottom into its home board.\n\n" +
            "Black travels the same road the other way round: from the bottom right to the left, up the left side " +
            "and to the right along the top into its home board.\n\n" +
            "Checkers only ever move forward on their own road.",
            HelpDiagrams.DirectionOfPlay),

        new("The opening roll",
            "Every game begins when you press Roll. Each side throws one die, and the higher die starts.\n\n" +
            "The two numbers just thrown are the first turn's dice: when White throws a 5 and Black a 2, White begins " +
            "by playing a 5 and a 2. Press Start to begin.\n\n" +
            "If both dice show the same number, the board is set up again and you roll once more.\n\n" +
            "From then on, the dice are thrown for each side in turn.",
            HelpDiagrams.OpeningRoll),

        new("Moving your checkers",
            "Each die moves one checker forward by its number of points. Move two checkers, one for each die, or one " +
            "checker with both.\n\n" +
            "A checker may land on an empty point, on your own checkers, or on a point with a single opposing checker. " +
            "A point held by two or more opposing checkers is blocked. A checker using both dice also needs an open " +
            "point to stop on after one of them.\n\n" +
            "When no move is possible, \u201cNo move possible\u201d appears and the turn is over.",
            HelpDiagrams.Moving),

        new("Doubles",
            "When both dice show the same number you have thrown doubles: you play that number four times instead of " +
            "twice. Share the four moves among your checkers as you like, or move one checker four times.\n\n" +
            "The dice panel at the top right shows the moves of the turn; a move you have used fades.",
            HelpDiagrams.Doubles),

        new("Hitting a blot",
            "A checker alone on a point is a blot. Land on an opposing blot, or touch down on it on the way while " +
            "using both dice, and you hit it: it is sent to the bar and must start its journey again, so its pip " +
            "count goes up.\n\n" +
            "Two or more checkers on a point are safe: they cannot be hit, and they block that point for the other " +
            "side. Keep your checkers in pairs where you can.",
            HelpDiagrams.Hitting),

        new("Coming back from the bar",
            "A side with checkers on the bar must bring them all back in before it moves anything else. They enter in " +
            "the opponent's home board: White's at the top right, a 1 on the point in the corner, a 6 on the point " +
            "beside the bar. Black's enter at the bottom right in the same way.\n\n" +
            "A checker can only enter on an open point. If the numbers thrown are all blocked, the turn is lost.",
            HelpDiagrams.Entering),

        new("Bearing off",
            "Once all fifteen of your checkers are in your home board you may bear them off. A die takes off a " +
            "checker from the point that many pips from the edge: a 4 from the fourth point.\n\n" +
            "A die higher than your farthest checker needs bears off that farthest checker. Otherwise use the die to " +
            "move inside your home board.\n\n" +
            "To bear off, press a checker, then the green tray. A checker that is hit must come home again before you " +
            "bear off more.",
            HelpDiagrams.BearingOff),

        new("Winning: gammons and backgammons",
            "The first side to bear off all fifteen checkers wins the game. What it scores depends on how far the " +
            "loser got, and on the doubling cube, whose value is 1 until somebody doubles.\n\n" +
            "The bonus of a gammon or a backgammon is added to the cube's value: a gammon with the cube at 4 scores " +
            "5, not 8. A checker on the bar does not make a backgammon.\n\n" +
            "A game won because a double was passed scores the value of the cube before that double. A side that " +
            "resigns from Menu gives up a single game, a gammon or a backgammon: the cube's value, one more for a gammon, two more for a backgammon.",
            Rows:
            [
                new(["Single game"], "", "The cube's value: the loser has borne off at least one checker"),
                new(["Gammon"], "", "The cube's value + 1: the loser has borne off none"),
                new(["Backgammon"], "", "The cube's value + 2: the loser has borne off none and still has a checker in the winner's home board"),
            ]),

        new("The doubling cube",
            "Switch the doubling cube on in the settings to play for higher stakes. It waits beside the board showing " +
            "64 until the first double, and then shows the game's value.\n\n" +
            "When your opponent's turn is over, before the dice are taken away, press the cube to offer a double. Your " +
            "opponent takes, and the game goes on at twice the value with your throw, or passes and loses at the value " +
            "before the double.\n\n" +
            "After you double, only your opponent may double next. The cube goes no higher than 64.",
            HelpDiagrams.Cube),

        new("Playing a match",
            "Games add up to a match of 7, 11 or 15 points: choose the length in the settings.\n\n" +
            "After every game the score table shows, for each side, the points of that game and of the match so far, " +
            "with its throws and the doubles it offered that were taken.\n\n" +
            "The first side to reach the length of the match wins it. The scores are kept when you go back to the main " +
            "menu or close the game; once a match is decided, the next game starts a new one at 0 to 0."),

        new("Settings",
            "Open the settings from the main menu, or from Menu during a game.\n\n" +
            "\u2022 Sound and Music: the sound effects and the background music.\n" +
            "\u2022 Movable checkers: the checkers that can move glow at the start of your turn.\n" +
            "\u2022 Legal points: the points a checker can go to light up green. Switched off, they still take a press.\n" +
            "\u2022 Auto-move: a checker with only one move goes there by itself.\n" +
            "\u2022 Doubling cube, and the Undo button that takes back moves of the turn.\n" +
            "\u2022 Fast animation, and arc flight: checkers fly in an arc, or slide straight.\n" +
            "\u2022 Match length: 7, 11 or 15 points.\n\n" +
            "In the main menu, pick the board, the checkers and the table from four looks each."),

        new("Playing with the mouse",
            "1. Press a checker to pick it up. At the start of your turn the checkers that can move glow.\n\n" +
            "2. The points it can go to light up green: press one to move there. With Auto-move, a checker " +
            "that has only one move goes by itself.\n\n" +
            "3. When a turn is over the dice glow: press them to take them away, and the dice are thrown for " +
            "the other side. After your own turn against the computer this happens by itself.\n\n" +
            "Undo, at the bottom right, takes back your moves one at a time.",
            HelpDiagrams.Mouse),

        new("Keyboard shortcuts",
            "The keyboard does what the buttons do.\n\n" +
            "Menu and ? at the top left of the table open the menu and this help.\n\n" +
            "Have a good game!",
            Rows:
            [
                new(["Space", "Enter"], "or", "Roll, or take the dice away when the turn is over"),
                new(["Ctrl", "Z"], "+", "Take back the last move"),
                new(["Esc"], "", "Open the menu"),
                new(["F11"], "", "Full screen on or off"),
            ]),
    ];

    /// <summary>
    /// Two layers share the work here: the Lazy makes sure that the task is created once, even when
    /// several threads ask for it together, and Task.Run moves the loop to a thread-pool thread.
    /// Reading Value therefore starts the painting the first time and returns at once with the
    /// running task; a second call gets the same task, finished or not, and paints nothing again.
    /// An exception thrown while painting ends the loop and is kept in the task instead of reaching
    /// the caller. The lambda reads the page list only when it runs, so nothing is painted merely
    /// because the class is initialised.
    /// </summary>
    private static readonly Lazy<Task> Painting = new(() => Task.Run(() =>
    {
        // The pages are taken one after another in a single task, because the order matters: a
        // reader begins at the first page, so the starting board comes first, then the quarters of
        // the board, then the direction of play. Running the pages side by side would lose that
        // order and let a late page compete with the one about to be read. A picture filled
        // through Paint.Texture already spreads its rows over the cores, so one page at a time can
        // still keep them busy. A page added to the list is picked up here without further change,
        // at its place in the reading order.
        foreach (var page in All)
        {
            // Diagram is null for a page that was given none, and such a page is passed over. The
            // page on gammons and the one on keyboard shortcuts have table rows instead, and those
            // on match play and settings have only text. For example, after bearing off the loop
            // skips the page on winning and goes straight on to the doubling cube. The pattern
            // tests for null and names the function in one step, so the call below works on a
            // value known to be there.
            if (page.Diagram is { } diagram)
            {
                // Calling the function yields the diagram, but a picture made through
                // Paint.Picture is still unpainted then: its bytes are filled when something first
                // looks at them. Reading Pixels is that first look, so the value is discarded and
                // only its effect is wanted; without the read, the loop would build diagrams and
                // leave the painting to the moment a page is drawn. The fill goes through
                // PictureStore, which copies the bytes from a matching kept file or else runs the
                // painter and writes the file. All of this happens on a thread-pool thread, so a
                // diagram function must not count on running on the main loop.
                _ = diagram().Picture.Pixels;
            }
        }
    }));

    /// <summary>
    /// Starts painting the pages' pictures off the main loop, once, in reading order, so that each is ready before a
    /// person leafs to it. A page shown sooner waits for its picture where it is drawn.
    /// </summary>
    public static void PaintPicturesInBackground() => _ = Painting.Value;
}
