/*
 * Holds the profile that PlayerManager loads, changes and saves as one object. Each property is
 * only another way to its field and is marked NotStored, so that a value is not stored twice.
 */
using QZ.Engine.Json;

namespace QZ.Meta.Data;

/// <summary>The player's profile. The fields are its stored form; play changes only gold, level and experience.</summary>
public sealed class QZUserData
{
    public string? mPlayerId;
    /// <summary>
    /// Writing here saves nothing; PlayerManager.AddGold changes it and saves.
    /// </summary>
    public long mGold;
    public long mDiamond;
    public int mPower;
    public int mLevel = 1;
    /// <summary>
    /// Counts from the current level, not from the start: AddExperience takes off the price of each
    /// level gained, so 130 against a price of 100 leaves 30.
    /// </summary>
    public float mExperience;
    public string? openId;
    public string? nickName;
    public string? icon;
    public bool mHasRate;
    public int mTryCount;
    public int mTryStep;

    [NotStored] public string? PlayerId { get => mPlayerId; set => mPlayerId = value; }
    [NotStored] public long Gold { get => mGold; set => mGold = value; }
    [NotStored] public long Diamond { get => mDiamond; set => mDiamond = value; }
    [NotStored] public int Power { get => mPower; set => mPower = value; }
    [NotStored] public int Level { get => mLevel; set => mLevel = value; }
    [NotStored] public float Experience { get => mExperience; set => mExperience = value; }
    [NotStored] public string? OpenID { get => openId; set => openId = value; }
    [NotStored] public string? NickName { get => nickName; set => nickName = value; }
    [NotStored] public string? Icon { get => icon; set => icon = value; }
    [NotStored] public bool HasRate { get => mHasRate; set => mHasRate = value; }
    [NotStored] public int TryCount { get => mTryCount; set => mTryCount = value; }
    [NotStored] public int TryStep { get => mTryStep; set => mTryStep = value; }
}
