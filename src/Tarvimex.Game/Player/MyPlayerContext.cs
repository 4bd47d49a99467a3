using Tarvimex.Game.Competition;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Network;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.Characters;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Progression.SideRewards;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Player;

public delegate void SubscribersCounterChangedDelegate(int count);

public delegate void ClanSubscribersCounterChangedDelegate(int count);

/// <summary>The signed-in player. One object serves the whole run, whoever signs in.</summary>
public sealed partial class MyPlayerContext : CommonPlayerContext
{
    public const string AdsWatchedTotalSetting = "AdsWatchedTotal";

    private League _league = League.Default;

    public MyPlayerContext()
    {
        var server = ConnectionController.Instance;
        server.SubscribersUpdated += args => Subscribers = args.At(0).Int();
        server.ClanInvitationsUpdated += args => ClanSubscribers = args.At(0).Int();
        server.OnAddFriendEvent += args => MyFriends.Add(args.At(0).Text() ?? "");
        server.OnRemoveFriendEvent += args => MyFriends.Remove(args.At(0).Text() ?? "");
    }

    /// <summary>The player is in another clan than before, or in none.</summary>
    public event Action? MyClanUpdated;

    public event SubscribersCounterChangedDelegate? SubscribersCounterChanged;

    public event ClanSubscribersCounterChangedDelegate? ClanSubscribersCounterChanged;

    public SocialInfo? GameCenterInfo { get; set; }

    public SocialInfo? FacebookInfo { get; set; }

    public SocialInfo? GooglePlayInfo { get; set; }

    public int Gems { get; set; }

    public int Gold { get; set; }

    /// <summary>The free skill reset has been used.</summary>
    public bool ResetSkillsUsed { get; set; }

    /// <summary>The free change of character has been used.</summary>
    public bool ResetCharUsed { get; set; }

    /// <summary>The free change of name has been used.</summary>
    public bool ChangeNameUsed { get; set; }

    public int AcademyLevel { get; set; }

    /// <summary>The stars reached in each achievement.</summary>
    public int[] Stars { get; set; } = [];

    /// <summary>The stars of each achievement that have not been collected yet.</summary>
    public int[] FreshStars { get; set; } = [];

    /// <summary>The count reached in each achievement.</summary>
    public int[] Progress { get; set; } = [];

    /// <summary>1 while the main scene is still to ask for a review.</summary>
    public int ShowReview { get; set; }

    /// <summary>A text that the main scene shows once and then clears.</summary>
    public string? ServerMessage { get; set; }

    /// <summary>Games of energy that fights ended without a result have given back, which the main scene tells once.</summary>
    public int EnergyGivenBack { get; set; }

    public List<Reward> Rewards { get; set; } = [];

    /// <summary>1 for each part that is still to be shown; the first entry is the tutorial fight's.</summary>
    public int[] TutorialProgress { get; set; } = [];

    public bool TauntsPurchased { get; set; }

    /// <summary>The chest slots; an empty one is null.</summary>
    public ConsumableItemData?[] Consumables { get; set; } = [];

    public bool Snow { get; set; }

    public bool ShowWhatsNew { get; set; }

    /// <summary>The friends' player ids.</summary>
    public List<string> MyFriends { get; set; } = [];

    public List<string> BoughtFlags { get; set; } = [];

    public List<int> BoughtCharacters { get; set; } = [];

    public int RoadmapStep { get; set; }

    public PremiumCharAds? TulrickAds { get; set; }

    public PremiumCharAds? EmberlinAds { get; set; }

    /// <summary>The player allows audio questions.</summary>
    public bool AudioInFight { get; set; }

    /// <summary>The league before the last change, until the main scene has shown that change.</summary>
    public League OldLeague { get; set; } = League.Default;

    public League League
    {
        get => _league;
        set
        {
            if (_league != League.Default && value != _league)
                OldLeague = _league;
            _league = value;
        }
    }

    /// <summary>The empty clan when the player has none.</summary>
    public ClanData MyClan
    {
        get;
        set
        {
            var changed = field.Id != value.Id;
            field = value;
            if (changed)
                MyClanUpdated?.Invoke();
        }
    } = new();

    public List<SkillBonus> ActiveBonuses { get; set; } = [];

    /// <summary>The bonus that is on offer.</summary>
    public Bonus? NewBonus { get; set; }

    public int AchievementsNotificationNumber { get; set; }

    /// <summary>How many friend requests wait for the player's answer.</summary>
    public int Subscribers
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SubscribersCounterChanged?.Invoke(value);
        }
    }

    /// <summary>How many clan invitations wait for the player's answer.</summary>
    public int ClanSubscribers
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ClanSubscribersCounterChanged?.Invoke(value);
        }
    }

    public bool InfinityEnergyDay { get; set; }

    /// <summary>Rewarded videos watched on this device, by whichever player.</summary>
    public int AdsWatchedTotal { get; set; } = Application.Current.Settings.GetInt(AdsWatchedTotalSetting);

    public bool IsFightTutorialPending => TutorialProgress is [1, ..];

    public bool IsTutorialPending(TutorialParts part) => TutorialProgress.ElementAtOrDefault(part.Index()) == 1;
}
