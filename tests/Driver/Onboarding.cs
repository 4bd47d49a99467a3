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

    // Within the cloud less 15% of it on each side, which its bumps may leave bare.
    private static bool Hidden(Rect cloud, Rect button) =>
        button.Min.X >= cloud.Min.X + (cloud.Size.X * 0.15f) && button.Max.X <= cloud.Max.X - (cloud.Size.X * 0.15f)
        && button.Min.Y >= cloud.Min.Y + (cloud.Size.Y * 0.15f) && button.Max.Y <= cloud.Max.Y - (cloud.Size.Y * 0.15f);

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
        /// stands in front of no face. Where no window is open, neither covers a button under the veil, which a player could take
        /// for his, but for one that the cloud hides whole. What a window stands in front of is not in view.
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
            var veiled = game.Visible<WindowFrame>().Any() ? []
                : game.Visible<Button>().Where(button => !button.SelfAndAncestors().Contains(cloud.Parent!.Parent!));
            var buttons = veiled.Where(button => (Overlaps(cloud.WorldRect, button.WorldRect) && !Hidden(cloud.WorldRect, button.WorldRect))
                    || (tutor.IsShown && Overlaps(TutorSpeech.FigureRect(tutor), button.WorldRect)))
                .Select(button => $"\"{button.Name}\" at {button.WorldRect}");
            Assert.True(!buttons.Any(), $"The tutor of \"{key}\" or his cloud at {cloud.WorldRect} covers the dimmed {string.Join(", ", buttons)}");
            var screen = game.App.Stage.Root.WorldRect;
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
