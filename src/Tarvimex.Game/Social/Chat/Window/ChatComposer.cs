using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Social.Chat;

/// <summary>What the player is writing: kept as a draft across restarts, and posted one message at a time.</summary>
public sealed class ChatComposer
{
    public const string DraftKey = "ChatMessageDraft";

    private readonly SettingsStore _settings = Application.Current.Settings;
    private readonly InputField _input;
    private bool _awaitsAnswer;

    public ChatComposer(InputField input)
    {
        _input = input;
        input.Text = _settings.GetString(DraftKey) ?? "";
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
        if (_awaitsAnswer)
            return;

        _settings.SetString(DraftKey, "");
        if (_input.Text.IsBlank())
            return;

        var (player, levelForChat) = (GameController.Instance.MyPlayerContext, AdditionalNumbersInfo.Numbers.LevelForChat);
        if (player.Level >= levelForChat || player.Reborn)
            Send(chatId, posted);
        else
            Refuse("reachLevel", levelForChat);
    }

    private static void Refuse(string key, object argument) =>
        QuickNotificationManager.CreateQuickNotification(Texts.Format(key, argument), OurColors.QuickNotificationNegative);

    private void Send(string chatId, Action posted)
    {
        _awaitsAnswer = true;
        Analytics.Report("ChatSMS");
        ConnectionController.Instance.PostMessage(chatId, _input.Text.ReplaceLineEndings(""), (result, error) =>
        {
            _awaitsAnswer = false;
            if (error is not null)
            {
                Log.Info($"PostMessage error: {error}");
                Reply.Tell(error);
            }
            else if (!_input.IsDestroyed)
            {
                ShowAnswer(result.At(0).RequiredObject(), posted);
            }
        });
    }

    private void ShowAnswer(JsonObject answer, Action posted)
    {
        switch ((PostStatus)answer["status"].Int())
        {
            case PostStatus.Posted:
                _input.Text = "";
                posted();
                break;
            case PostStatus.TooFast:
                QuickNotificationManager.Negative("dontSpam");
                break;
            case PostStatus.Banned:
                Refuse("banMessage", Durations.Clock((long)TimeGetter.GetTimeDiff(answer["banEndTime"].Long())));
                break;
        }
    }
}
