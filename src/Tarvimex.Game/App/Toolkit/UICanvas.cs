namespace Tarvimex.Game.App.Toolkit;

/// <summary>The top layer of every scene, where dialogs, toasts and signs go. The very first scene has none.</summary>
public static class UICanvas
{
    private const string Tag = "UI Canvas";

    public static Node Build() => Ui.Layer().Tagged(Tag);

    public static Node? Find() => Stage.Current.FindByTag(Tag);
}
