using Tarvimex.Game.Menu.Windows;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The steps that the chains through a window share.</summary>
internal static class WindowSteps
{
    extension(TutorialLayer layer)
    {
        /// <summary>Lets the window that is opening be seen, and dims it again without the tutor.</summary>
        public Wait GiveWayToWindow() => Wait.For(GivingWay(layer));

        /// <summary>A window is made by the press that asks for it. One that is not there will not come, so the chain ends.</summary>
        public T? TryFindWindow<T>() where T : MenuWindow
        {
            if (Stage.Current.Find<T>() is { IsClosing: false } window)
                return window;

            layer.GiveUp();
            return null;
        }

        /// <param name="plate">The colour that the tab stands on in its window.</param>
        public Wait PressTab(Button tab, Color plate) => Wait.For(PressingTab(layer, tab, plate));
    }

    private static IEnumerator<Wait> GivingWay(TutorialLayer layer)
    {
        layer.PutBack();
        yield return layer.FadeOut();
        layer.Speech.Active = false;
        yield return layer.FadeIn();
    }

    private static IEnumerator<Wait> PressingTab(TutorialLayer layer, Button tab, Color plate)
    {
        layer.PointAt(layer.Lift(tab, plate), 0, -20, 1.25f, delay: 1);
        tab.PopIn();
        yield return layer.Press(tab);
        layer.PutBack();

        // Its page has to be laid out before anything is lifted off it.
        yield return Wait.NextFrame;
    }
}
