/*
 * Joins one request to its panel and to the stack it stands in. The constructor subscribes to the
 * view's two events; an answer takes the request out of the canvas and then goes to the server
 * under the request's id, while a press on the profile opens the asker's. When another panel
 * leaves the stack, the canvas calls in here and the number is passed on to the view.
 */
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Profiles;

namespace Tarvimex.Game.Menu.Requests;

/// <summary>Takes what the player does with a request's panel to the server.</summary>
public sealed class AskNotificationController
{
    private readonly AskNotificationView _view;
    private readonly AskNotificationsUICanvas _canvas;

    public AskNotificationController(AskNotification model, AskNotificationView view, AskNotificationsUICanvas canvas)
    {
        (Model, _view, _canvas) = (model, view, canvas);
        view.OnAnsweredEvent += OnAnsweredHandler;
        view.OnProfileEvent += OnProfileHandler;
    }

    public AskNotification Model { get; }

    public AskNotificationView View => _view;

    public void NotificationWasHiden(int notificationIndex) => _view.UpdateSerialNumber(notificationIndex);

    private void OnAnsweredHandler(AskNotificationAnswer answer)
    {
        // Comes before the server has replied, so a failed call is logged but doesn't put the
        // request back.
        _canvas.AskNotificationSolved(this);
        ConnectionController.Instance.AskNotificationResponse(Model.Id, (int)answer, (_, error) =>
        {
            if (error is not null)
                Log.Info($"AskNotificationResponse: {error}");
            Analytics.Report("AskNotificationResponse", ("Type", Model.Type.StringValue()), ("Response", answer.StringValue()));
        });
    }

    private void OnProfileHandler()
    {
        // While a profile is already on the stage, another press loads nothing.
        if (Stage.Current.Find<PlayerInfoController>() is null)
            PlayerInfoController.Load(Model.AskerId);
    }
}
