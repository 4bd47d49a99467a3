using System.Text.Json;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.App.Loading;

public static class GameInfo
{
    /// <summary>
    /// Like <see cref="LoadGameInfo"/>, but a file that cannot be read makes all of them be forgotten, so that the next update
    /// check brings every one anew: their digests would otherwise tell the server that the broken one is current.
    /// </summary>
    public static bool TryLoadGameInfo()
    {
        try
        {
            LoadGameInfo();
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"LoadingComponent: a data file cannot be read: {e.Message}");
            ForgetDataFiles();
            return false;
        }
    }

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

    private static void ForgetDataFiles()
    {
        foreach (var (key, extension) in FileExtensionResolver.FileExtention)
        {
            try
            {
                File.Delete(Application.Current.DataPath(key + extension));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{key}{extension} cannot be deleted: {e.Message}");
            }
        }
    }
}
