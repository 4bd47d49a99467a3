using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.App.Loading;

public static class GameInfo
{
    /// <summary>Reads every table, text and word list that the server keeps in the data folder.</summary>
    public static void LoadGameInfo()
    {
        Log.Info("LoadingComponent: LoadGameInfo()");
        ItemsInfo.LoadData();
        SkillsInfo.LoadData();
        AchievementsInfo.LoadData();
        TauntsInfo.LoadData();
        AdditionalNumbersInfo.LoadData();
        AdditionalPricesInfo.LoadData();
        GoldPacksInfo.LoadData();
        GemsPacksInfo.LoadData();
        AcademyInfo.LoadData();
        PremiumFlagsInfo.LoadData();
        VoicesInfo.LoadData();
        RoadMapInfo.LoadData();
        PremiumCharactersInfo.LoadData();
        LocalizationManager.Instance.LoadServerLocalizationFiles();
        ItemsPositioning.LoadData();
        ClansInfo.LoadData();
        TutorialInfo.LoadData();
        ShopOffersInfo.LoadData();
        BWFHelper.Load();
    }
}
