namespace Game.Data;

/// <summary>What a sign-in day gives; a sign-in row names one of these in its reward type.</summary>
public enum SigninRewardType
{
    gold = 0,
    worker = 1,
    toolPs = 2,
}
