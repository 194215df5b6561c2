/*
 * Carries out one command, already split into words, on a running game and prints what it asks
 * for. Run matches on the first word and on the number of words, so one word can lead several
 * cases, and a wrong count is refused just like an unknown word. Point and Print turn between a
 * picture's pixels, counted from the top, and the game's screen points, counted from the bottom.
 * Nothing is kept here between commands; all state is the game's.
 */
using System.Globalization;

namespace Cubby.Dev;

/// <summary>The commands of the play verb. Points are a picture's pixels, from the top left.</summary>
static class PlayCommands
{
    /// <summary>
    /// Serves both as the help of the play verb and as the message for a command that matches no
    /// case, so a new case in Run needs its entry here.
    /// </summary>
    public const string Usage =
        "tap NAME, tap X Y, cell COL ROW, settle, board, get PATH, drag X Y X Y, type TEXT, back, wait SECONDS, idle, clock +HOURS, restart, guide, level NUMBER FILE, enter FILE, where NAME, where COL ROW, shot FILE, tree, controls, close, texts, until TEXT, log, sounds, bot, onward LEVEL";

    /// <summary>How long "until" waits for its text, in game seconds.</summary>
    const double UntilSeconds = 60;

    public static void Run(TestGame game, string[] words)
    {
        switch (words)
        {
            case ["tap", var name]:
                game.Tap(name);
                break;
            // Two words after "tap" are read as numbers, so a name with a space in it cannot be
            // tapped this way.
            case ["tap", var x, var y]:
                game.Tap(Point(x, y));
                break;
            case ["cell", var column, var row]:
                game.TapCell((int)Number(column), (int)Number(row));
                break;
            case ["settle"]:
                game.Settle();
                break;
            case ["board"]:
                Console.WriteLine(game.BoardText().Replace('/', '\n'));
                Console.WriteLine(
                    $"moves {game.Scene.MoveCount}, score {game.Scene.CurrentScore}, goals {string.Join(' ', game.Scene.Goals.GetRemainGoal().Values)}"
                );
                break;
            // Dots and slashes both part the path, so a.b and a/b reach the same value. A path
            // that yields nothing prints "null" instead of failing.
            case ["get", var path]:
                Console.WriteLine(UserInfoModel.Instance.GetValue(path.Split('.', '/'))?.ToJson() ?? "null");
                break;
            case ["drag", var x, var y, var toX, var toY]:
                game.Drag(Point(x, y), Point(toX, toY));
                break;
            // Takes any number of words and joins them with single spaces. The caller has dropped
            // empty words, so a run of spaces is typed as one.
            case ["type", .. var text]:
                game.Type(string.Join(' ', text));
                break;
            case ["back"]:
                game.Back();
                break;
            case ["wait", var seconds]:
                game.Wait(Number(seconds));
                break;
            case ["idle"]:
                game.RunUntilIdle();
                break;
            case ["clock", var hours]:
                game.MoveClock(TimeSpan.FromHours(Number(hours)));
                break;
            case ["restart"]:
                game.Restart();
                break;
            case ["guide"]:
                game.PassHomeGuide();
                break;
            // The file has to be a single word: a path with a space makes one word too many and
            // ends in the default case.
            case ["level", var number, var file]:
                game.InstallLevel((int)Number(number), File.ReadAllText(file));
                break;
            case ["enter", var file]:
                game.EnterLevel(File.ReadAllText(file)).PassBanner();
                break;
            case ["where", var name]:
                Print(game.PointOf(name));
                break;
            case ["where", var column, var row]:
                Print(TestGame.PointOf((int)Number(column), (int)Number(row)));
                break;
            case ["shot", var file]:
                game.Shot(file);
                break;
            case ["tree"]:
                Console.Write(game.Tree());
                break;
            case ["controls"]:
                Console.WriteLine(string.Join(", ", game.Controls().Select(node => node.Name)));
                break;
            case ["close"]:
                game.CloseWindows();
                break;
            case ["texts"]:
                Console.WriteLine($"texts: {string.Join(" | ", game.Texts())}");
                break;
            case ["until", .. var text]:
                var wanted = string.Join(' ', text);
                // Part of a shown text is enough, with upper and lower case told apart. Running
                // out of time is no error: it prints "not seen" and the next command follows.
                var isThere = game.TryRunUntil(() => game.Texts().Any(shown => shown.Contains(wanted)), UntilSeconds);
                Console.WriteLine($"until: {(isThere ? "seen" : "not seen")} {wanted}");
                break;
            case ["sounds"]:
                Console.WriteLine($"sounds: {string.Join(" | ", game.TakeSounds())}");
                break;
            case ["bot"]:
                // The bot's seed is fixed here and does not follow the --seed of the play verb.
                var played = new LevelBot(game).PlayOn(seed: 1);
                Console.WriteLine(
                    $"bot: {(played.IsWon ? "won" : "lost")} in {played.Moves} moves, score {played.Score}"
                );
                break;
            case ["onward", var number]:
                game.PlayOnTo((int)Number(number), furnishes: true);
                break;
            case ["log"]:
                Console.WriteLine(string.Join('\n', game.LogLines));
                break;
            // Also reached by a known word with the wrong count, such as "wait" alone. PlayVerb
            // does not catch this, so a mistyped command ends the run.
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is none of: {Usage}");
        }
    }

    /// <summary>
    /// The inverse of Point, so that what "where" prints can be given to "tap": on a screen 1000
    /// high, y 300 prints as 700, and tapping 700 leads back to 300. Rounded to whole pixels.
    /// </summary>
    static void Print(Vector2 screen) => Console.WriteLine($"{screen.X:0} {Screen.Height - screen.Y:0}");

    /// <summary>
    /// Reads a point as the decimal mark on every machine and allows a sign, as in "clock +24". A
    /// comma only groups digits, so "1,5" is 15. Callers that need a whole number cut off the
    /// fraction.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static Vector2 Point(string x, string y) => new(Number(x), Screen.Height - Number(y));
}
