namespace Tarvimex.Game.Fight;

// The first half of a round: one side picks what the questions are about.
public sealed partial class FightComponent
{
    public const int NoCategory = -1;

    public TeamSide TeamSide { get; set; }

    public int MyTurn { get; set; }

    /// <summary>0 when the own team picks the category, 1 when the opponents do.</summary>
    public int CurrentTurn { get; set; }

    public bool IsMyTurn => MyTurn == CurrentTurn % 2;

    /// <summary>The index of this round's category; the last round's until it has been picked, and none after a rejoin.</summary>
    public int LastCategory { get; set; }

    private void SetTurn(JsonObject round)
    {
        TeamSide = (TeamSide)round["side"].Int();
        MyTurn = 0;
        CurrentTurn = TeamSide == TeamSide.Attackers ? 0 : 1;
        DrawPenalty = round["drawPenalty"].Bool();
    }

    private void CategoryPickingHandler(JsonObject data)
    {
        SetTurn(data);
        TimerEnd = data["deadline"].Long();
        BeginRound(RoundType.Countdown);
    }

    private void CategoryPickedHandler(JsonObject data)
    {
        LastCategory = data["category"].Int();
        FightSceneControllerJob(view => view.CountdownCategorySelected(LastCategory, subcategories: null));
    }

    private void SubcategoryPickingHandler(JsonObject data)
    {
        SetDeadline(data["deadline"].Long());
        FightSceneControllerJob(view => view.CountdownCategorySelected(LastCategory, data["subcategories"].Texts()));
    }

    private void SubcategoryPickedHandler(JsonObject data) =>
        FightSceneControllerJob(view => view.CountdownSubcategorySelected(data["subcategory"].Int()));

    private void CategorySuggestedHandler(JsonObject data)
    {
        if (Team1.GetPlayer(data["playerId"].Text()) is { } teammate)
            FightSceneControllerJob(view => view.CountdownCategorySuggested(data["category"].Int(), teammate.Character));
    }
}
