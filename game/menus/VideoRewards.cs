namespace Brimwell.Game.Menus;

/// <summary>What the next completed rewarded video grants.</summary>
public enum VideoRewards
{
    REWARD_COIN = 0,
    REWARD_SKIPLEVEL = 1,
    REWARD_FREEGIFTS = 2,
}
