using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Social.Chat;

/// <summary>
/// What the player is writing: kept as a draft across restarts, and posted one message at a time. The text and its draft stay
/// until the server has taken the post, and the note under the field says why whenever it has not.
/// </summary>
public sealed class ChatComposer
{
    public const string DraftKey = "ChatMessageDraft";

    /// <summary>The server's key for a player below the chat's level, whose text the client words itself.</summary>
    private const string NeedsLevelKey = "chatNeedsLevel";

    private readonly SettingsStore _settings = Application.Current.Settings;
    private readonly InputField _input;
    private readonly ChatNote _note;
    private bool _awaitsAnswer;

    public ChatComposer(InputField input, ChatNote note)
    {
        (_input, _note) = (input, note);
        input.Text = _settings.GetString(DraftKey) ?? "";
        note.Refresh();
        input.Changed += text => _settings.SetString(DraftKey, text);
    }

    private enum PostStatus
    {
        Posted,
        TooFast,
        Banned,
    }

    public void Post(string chatId, Action posted)
    {
        // A blocking call stops the pointer, but not the Return key.
        if (_awaitsAnswer || _input.Text.IsBlank())
            return;

        var (player, levelForChat) = (GameController.Instance.MyPlayerContext, AdditionalNumbersInfo.Numbers.LevelForChat);
        if (player.Level >= levelForChat || player.Reborn)
            Send(chatId, posted);
        else
            _note.Tell(NeedsLevel());
    }

    private static string NeedsLevel() => Texts.Format(NeedsLevelKey, AdditionalNumbersInfo.Numbers.LevelForChat);

    private void Send(string chatId, Action posted)
    {
        _awaitsAnswer = true;
        Analytics.Report("ChatSMS");
        ConnectionController.Instance.PostMessage(chatId, _input.Text.ReplaceLineEndings(""), (result, error) =>
        {
            _awaitsAnswer = false;
            if (_input.IsDestroyed)
                return;

            if (error is not null)
                Refused(error);
            else
                ShowAnswer(result.At(0).RequiredObject(), posted);
        });
    }

    private void Refused(JSTP.Error error)
    {
        Log.Info($"PostMessage error: {error}");

        // A lost connection has a dialog of its own.
        if (error.Code == JSTP.ServerErrorCodes.NO_CONNECTION)
            return;

        _note.Tell(error.Key switch
        {
            NeedsLevelKey => NeedsLevel(),
            { Length: > 0 } key => Texts.Get(key),
            _ => Texts.Get("somethingWentWrong"),
        });
    }

    private void ShowAnswer(JsonObject answer, Action posted)
    {
        switch ((PostStatus)answer["status"].Int())
        {
            case PostStatus.Posted:
                _input.Text = "";
                _settings.SetString(DraftKey, "");
                _note.Tell("");
                posted();
                break;
            case PostStatus.TooFast:
                _note.Tell(Texts.Get("dontSpam"));
                break;
            case PostStatus.Banned:
                var left = Durations.Clock((long)TimeGetter.GetTimeDiff(answer["banEndTime"].Long()));
                _note.Tell(Texts.Format("banMessage", left));
                break;
        }
    }
}
