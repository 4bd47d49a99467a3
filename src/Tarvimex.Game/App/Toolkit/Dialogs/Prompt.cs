namespace Tarvimex.Game.App.Toolkit;

/// <summary>A dialog that can be left only through its one green button.</summary>
public static class Prompt
{
    public static DialogBox? Show(string titleKey, string textKey, string buttonKey, Action action) =>
        DialogBox.Create(Texts.Get(titleKey), Texts.Get(textKey), Button(buttonKey, action), closeButton: false);

    public static DialogBoxButton Button(string key, Action action) => new(Texts.Get(key), action);
}
