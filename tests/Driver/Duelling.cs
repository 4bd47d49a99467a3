using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Rounds.Map;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.Tests.Driver;

/// <summary>
/// The steps of a fight, by taps. Each waits for its moment and returns once the player has acted. What is asked, and how the
/// simulated opponent answers, is scripted through <see cref="Steering.Fights"/>.
/// </summary>
public static class Duelling
{
    /// <summary>Longer than any one phase with the pauses around it.</summary>
    public const double Patience = 45;

    extension(JourneyClient game)
    {
        public FightComponent Fight => game.Game.FightComponent;

        public string PlayerId => game.Game.MyPlayerContext.PlayerId;

        private FightSteering Fights => game.Journey.Steering.Fights;

        /// <summary>From the main scene.</summary>
        public void SearchForDuel()
        {
            game.TapKey("mainPlay");
            game.TapKey("search");
        }

        /// <summary>From the main scene to the panel that introduces the opponent.</summary>
        public void StartDuel()
        {
            game.SearchForDuel();
            game.WaitFor<PreFight>(Patience);
        }

        /// <summary>Waits for the next round, and picks its category and subcategory if it is this player's turn.</summary>
        public void OpenRound()
        {
            game.WaitUntil(() => game.Fights.Phase is CategoryPick, Patience);
            var panel = game.WaitFor<Countdown>();
            if (!game.Fight.IsMyTurn)
                return;

            game.Tap(panel.CategoryButtons[1]);
            game.Tap(panel.SubcategoryButtons[0]);
        }

        /// <summary>Waits until the server asks that kind of question, and this client shows it.</summary>
        public void WaitForChoice() => game.WaitForQuestion<ChoiceAttempt, Round>();

        /// <inheritdoc cref="WaitForChoice"/>
        public void WaitForNumber() => game.WaitForQuestion<NumberStep, Numbers>();

        /// <inheritdoc cref="WaitForChoice"/>
        public void WaitForMap() => game.WaitForQuestion<MapStep, MapRoundView>();

        public void AnswerChoice(bool right = true)
        {
            game.WaitForChoice();
            game.TapNamed($"answer{(right ? game.Fights.RightButton : game.Fights.WrongButton)}");
        }

        /// <param name="miss">Added to the right number.</param>
        public void AnswerNumber(int miss = 0)
        {
            game.WaitForNumber();
            foreach (var digit in $"{game.Fights.RightNumber + miss}")
                game.TapNamed($"digit{digit}");
            game.TapNamed("confirm");
        }

        /// <summary>Drags the place, by default the right one, towards the middle, puts the pin on it and confirms.</summary>
        public void AnswerMap(MapPoint? place = null)
        {
            game.PinMap(place);
            game.TapKey("mapConfirm");
        }

        /// <summary>Drags the place, by default the right one, towards the middle and puts the pin on it, not yet confirmed.</summary>
        public void PinMap(MapPoint? place = null)
        {
            game.WaitForMap();
            var target = place ?? game.Fights.RightPlace;
            var reach = new Vector2(400, 150);
            var grip = Vector2.Clamp(game.OnMap(target) / 2, -reach, reach);
            game.Drag(grip, -grip);
            game.Wait(0.5);
            game.TapAt(game.OnMap(target));
        }

        /// <summary>Where the copy of a place that is nearest to the middle of the screen is.</summary>
        public Vector2 OnMap(MapPoint place)
        {
            var plane = game.WaitFor<MapRoundView>().Map.World.Plane;
            var copies = MapCopies.Of(new Vector2((float)place.X, (float)place.Y));
            return copies.Select(copy => Vector2.Transform(copy, plane.LocalToWorld)).MinBy(point => Math.Abs(point.X));
        }

        /// <summary>From before a round to the result, in one round: the simulated opponent is left one blow from defeat.</summary>
        public void WinFight()
        {
            game.Fights.AskNext(Ask.Text);
            game.Fights.SimulatedPlay(Play.Wrong);
            game.OpenRound();
            game.Fights.SetHealth(game.PlayerId, opponents: 1);
            game.AnswerChoice();
            game.WaitForResult();
        }

        /// <summary>On the fight scene; the map asks in a window of its own.</summary>
        public void Capitulate()
        {
            game.TapNamed("whiteFlag");
            game.TapKey("capitulate");
        }

        public void WaitForResult()
        {
            game.WaitFor<Rematch>(Patience);
            game.WaitForKey("home");
        }

        /// <summary>From the result.</summary>
        public void GoHome()
        {
            game.TapKey("home");
            game.WaitForScene(KVScene.MainScene);
        }

        private void WaitForQuestion<TPhase, TView>() where TView : class
        {
            game.WaitUntil(() => game.Fights.Phase is TPhase, Patience, $"asked a {typeof(TPhase).Name}");
            game.WaitFor<TView>();
            game.Wait(0.8);
        }
    }
}
