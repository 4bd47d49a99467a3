/*
 * Fills the result card and shares the outcome. Build joins card and controller; Init then has to
 * bring the tournament, because the button's press decides by its DecentResult. A decent result
 * goes through MakeScreenshot, whose picture is written by Save and whose path is passed to Share;
 * any other goes to Share directly, without a file. Share closes the window in both cases.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Social.Sharing;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>The player's result in a tournament. A good one is shared with a picture, any other as an invitation.</summary>
public sealed class DailyResultWindowController : MenuWindow
{
    private const string PictureName = "dailyResult.png";

    private readonly DailyResultView _card;
    /// <summary>
    /// An empty tournament until Init, so that a press before it finds DecentResult false and
    /// shares an invitation instead of failing on null.
    /// </summary>
    private DailyData _dailyData = new();

    private DailyResultWindowController(DailyResultView card)
        : base(card, stacks: true)
    {
        _card = card;
        card.ActionButton.Clicked += ActionButton;
    }

    public static Node Build()
    {
        var card = new DailyResultView();
        return Ui.Layer(card).With(new DailyResultWindowController(card));
    }

    public void Init(DailyData dailyData)
    {
        _dailyData = dailyData;
        var (me, standing) = (GameController.Instance.MyPlayerContext, dailyData.Player);
        _card.PlayerName.Text = me.PlayerName;
        _card.Level.Show(me.Level, me.Reborn);
        _card.SapionImage.Sprite = AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.CharacterImagesData, $"char{me.SapionIndex}");
        _card.Title?.Text = dailyData.Title(0);
        _card.DailyResult.Text = $"{DailyPoints.Text(standing.Rating)} / {DailyPoints.Text(standing.MaxRating)}";
        _card.DailyText.Text = Texts.Get(standing.DecentResult ? "dailyDecentResult" : "dailyMeanResult");
        _card.ActionButton.Label.Text = Texts.Get(standing.DecentResult ? "share" : "invite");
    }

    public void ActionButton()
    {
        if (_dailyData.Player.DecentResult)
            MakeScreenshot();
        else
            Share(filepath: null);
    }

    public void MakeScreenshot()
    {
        // Taken off before the capture so that they are not in the picture. They are not put back,
        // as Share closes the window afterwards.
        _card.CloseButton.Active = _card.ActionButton.Active = false;
        _card.DailyText.Stretched(top: 262).Text = Texts.Get("dailyResultCallToAction");
        // The capture works in screen pixels, the card in units. At 1.5 pixels per unit a card of
        // 1120 by 720 gives 1680 by 1080, and on a screen of 1920 by 1080 the offset below is 120
        // by 0, which centres the area.
        var size = _card.Size * Stage.Current.PixelsPerUnit;
        StartRoutine(ScreenshotMaker.MakeScreenshot(size, (Stage.Current.ScreenSize - size) / 2, picture => Share(Save(picture))));
    }

    /// <summary>Closes the window too.</summary>
    public void Share(string? filepath)
    {
        ShareSheet.Share(ReferralLink.Message("shareDailyMessageBranch", "shareDailyMessage"), filepath);
        Close();
    }

    /// <returns>The file, or none if it cannot be written; the words can still be shared.</returns>
    private static string? Save(Sprite picture)
    {
        var path = Application.Current.DataPath(PictureName);
        try
        {
            // The name is fixed, so each picture takes the place of the one before.
            PrivateFiles.Replace(path, picture.EncodePng());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{PictureName} was not saved: {e.Message}");
            return null;
        }
    }
}
