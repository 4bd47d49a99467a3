namespace Tarvimex.Tests.Driver;

/// <summary>Taps, drags, scrolls, presses and types at random, the same way for one seed, anywhere on the screen.</summary>
public sealed class Monkey(JourneyClient game, int seed)
{
    private static readonly string[] Words =
        ["a", "Z", "7", "0", "42", "й", "Ї", "ёжик", "Привет, мир", "їжак і ґава", " ", "<b>", "{\"x\":1}", "😀", new string('ж', 300)];

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Random _random = new(seed);

    /// <summary>The game played on: a tap on "yes" after Esc quits it, and then it is started again.</summary>
    public JourneyClient Game => game;

    public void Play(int actions)
    {
        for (var i = 0; i < actions; i++)
        {
            if (game.App.HasQuit)
                game = game.Restart();

            switch (_random.Next(10))
            {
                case 0 or 1 or 2:
                    game.TapAt(Somewhere());
                    break;
                case 3:
                    game.Drag(Somewhere(), Somewhere(), frames: _random.Next(1, 6), flick: _random.Next(2) == 0);
                    break;
                case 4:
                    game.Wheel(Somewhere(), _random.Next(-3, 4));
                    break;
                case 5 or 6:
                    game.Press(Keys[_random.Next(Keys.Length)], shift: _random.Next(4) == 0);
                    break;
                case 7 or 8:
                    game.Type(Words[_random.Next(Words.Length)]);
                    break;
                default:
                    game.Step(_random.Next(1, 30));
                    break;
            }
        }
    }

    private Vector2 Somewhere()
    {
        var size = game.App.Stage.CanvasSize;
        return new Vector2((_random.NextSingle() - 0.5f) * size.X, (_random.NextSingle() - 0.5f) * size.Y);
    }
}
