using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Tutorials;

namespace Tarvimex.Tests.Driver;

/// <summary>A newcomer's steps through the main scene's tutorials.</summary>
public static class Onboarding
{
    /// <summary>Starts a client whose player has been through all the parts before this one.</summary>
    public static JourneyClient StartAtTutorial(
        this Journey journey, TutorialParts first, Action<Player>? setUp = null, JourneyOptions? options = null)
    {
        var account = journey.Server.AddAccount(setUp, tutorials: true);
        journey.Server.With<TutorialsFeature>(
            account.PlayerId, (tutorials, player) => Array.Fill(tutorials.Of(player).Done, true, 0, first.Index()));
        return journey.StartAtMainScene(options: (options ?? new()) with { Account = account, Tutorials = true });
    }

    private static bool Overlaps(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    extension(JourneyClient game)
    {
        /// <summary>Follows the friends tutorial's hints as far as the invitation.</summary>
        public void InviteFriend()
        {
            game.FollowHint("cups");
            game.FollowHint("friends");
            game.FollowHint("invite");
            game.WaitUntilDone(TutorialParts.Friends);
            game.WaitForKey("inviteFriendPopUp");
        }

        /// <summary>Waits for the tutor's words, takes a picture of them, and sees that his cloud hides nothing it must not.</summary>
        public void Hear(string key)
        {
            game.WaitForKey(key, seconds: 15);
            game.ShotLater(key, seconds: 1);
            game.CheckCloudKeepsClear(key);
        }

        /// <summary>
        /// The cloud covers no face, no player's panel and nothing that is lifted for the player to see, and the tutor himself
        /// stands in front of no face. Where no window is open, he stands in front of no button under the veil either; his opaque
        /// cloud hides what it is drawn over, as a window's paper does. What a window stands in front of is not in view. His
        /// "Got it" lies on no other button in play, even one that the cloud hides, as a player could not tell which one it belongs to.
        /// </summary>
        public void CheckCloudKeepsClear(string key)
        {
            var cloud = game.Visible<Label>().Last(label => label.Name == "tutorialText").Parent!;
            var tutor = cloud.Parent!.Find<Sapion>()!;
            var onScreen = game.Visible<Node>().ToList();
            var faces = TutorSpeech.InView(
                game.Visible<Sapion>().Where(sapion => sapion != tutor).Select(sapion => (Node)sapion.Figure.Head), onScreen).ToList();
            var kept = faces.Concat(TutorSpeech.InView(game.Visible<PlayerProgress>(), onScreen)).Concat(game.Visible<LiftedControl>());
            var covered = kept.SelectMany(node => TutorSpeech.DrawnRects(node).Where(drawn => Overlaps(cloud.WorldRect, drawn))
                .Select(drawn => $"{node.GetType().Name} {drawn}"));
            var hidden = tutor.IsShown ? faces.Where(face => Overlaps(TutorSpeech.FigureRect(tutor), face.WorldRect)) : [];
            var titles = game.Visible<WindowFrame>().Select(window => window.Title).OfType<Label>().Where(title => title.IsShown)
                .Where(title => Overlaps(cloud.WorldRect, title.LettersRect)).Select(title => $"the title \"{title.Text}\"");
            Assert.True(!covered.Any() && !titles.Any(),
                $"The cloud of \"{key}\" at {cloud.WorldRect} covers {string.Join(", ", covered.Concat(titles))}");
            Assert.True(!hidden.Any(), $"The tutor of \"{key}\" stands in front of the face at {string.Join(", ", hidden.Select(face => face.WorldRect))}");
            var screen = game.App.Stage.Root.WorldRect;

            // A veil that closes a window when it is tapped is no button that a player aims at.
            var others = game.Visible<Button>().Where(button => !button.SelfAndAncestors().Contains(cloud.Parent!)
                && !(button.WorldRect.Size.X >= screen.Size.X - 1 && button.WorldRect.Size.Y >= screen.Size.Y - 1)).ToList();
            var veiled = game.Visible<WindowFrame>().Any() ? [] : others.Where(button => !button.SelfAndAncestors().Contains(cloud.Parent!.Parent!));
            var buttons = veiled.Where(button => tutor.IsShown && Overlaps(TutorSpeech.FigureRect(tutor), button.WorldRect))
                .Select(button => $"\"{button.Name}\" at {button.WorldRect}");
            Assert.True(!buttons.Any(), $"The tutor of \"{key}\" stands in front of the dimmed {string.Join(", ", buttons)}");
            var gotIt = game.Visible<Button>().Where(button => button.Name == "gotIt" && button.SelfAndAncestors().Contains(cloud)).ToList();
            var windows = game.Visible<WindowFrame>().ToList();
            var under = others.Where(button => windows.Count == 0 || windows.Exists(window => button.SelfAndAncestors().Contains(window)))
                .Where(button => gotIt.Exists(own => Overlaps(own.WorldRect, button.WorldRect))).Select(button => $"\"{button.Name}\" at {button.WorldRect}");
            Assert.True(!under.Any(), $"The \"Got it\" of \"{key}\" lies on {string.Join(", ", under)}, hidden or not");
            var inner = new Rect(screen.Min + new Vector2(23.5f), screen.Size - new Vector2(47));
            Assert.True(
                inner.Contains(cloud.WorldRect.Min) && inner.Contains(cloud.WorldRect.Max),
                $"The cloud of \"{key}\" at {cloud.WorldRect} comes nearer than 24 to the edge of {screen}");
        }

        /// <summary>Taps whatever the hand points at, which has to bear that name.</summary>
        public void FollowHint(string name)
        {
            game.WaitUntil(() => game.Visible<TutorialTap>().Any(hint => hint.Parent!.Name == name), what: $"pointed at \"{name}\"");
            game.ShotLater($"hint-{name}", seconds: 1.5);
            game.Tap(game.WaitFor<TutorialTap>().Parent!);
        }

        public void WaitUntilDone(TutorialParts part) => game.WaitUntil(() => !game.Game.MyPlayerContext.IsTutorialPending(part));

        /// <summary>Waits for longer than a part takes to open, and finds the scene free.</summary>
        public void AssertNothingOffered()
        {
            game.Wait(3);
            Assert.False(game.WaitFor<TutorialLayer>().IsBusy);
            Assert.Empty(game.Visible<LiftedControl>());
        }

        /// <summary>Changes the player on the server, and signs in to a new main scene.</summary>
        public void ComeBack(Action<Player>? change = null)
        {
            var scene = game.App.Stage.Scene;
            game.Minimise();
            game.Journey.Server.Do(world => change?.Invoke(world.Players[game.PlayerId]));
            game.Restore();
            game.WaitUntil(() => scene.IsDestroyed);
            game.WaitForScene(KVScene.MainScene);
        }
    }
}
