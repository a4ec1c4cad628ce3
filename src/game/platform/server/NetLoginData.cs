/*
 * Holds the signed-in player's details in serialised fields behind read-only properties; the
 * public constructor sets only openid and name.
 */
using QZ.Engine.Json;
using QZ.Foundation;

namespace QZ.Platform.Server;

/// <summary>The player who has signed in.</summary>
public sealed class NetLoginData(string openId, string nickName) : QZModelBase
{
    /// <summary>
    /// Not marked as serialised and not linked to Type, which is read from mType.
    /// </summary>
    public CallBackStatus mState;

    [Serialized] private string openid = openId;
    [Serialized] private string name = nickName;
    [Serialized] private string iconurl = "";
    [Serialized] private string mNickName = "";
    [Serialized] private string mUid = "";
    [Serialized] private int mType = 0;

    private NetLoginData()
        : this("", "")
    {
    }

    public override int Id => m_Id;

    public string OpenId => openid;

    public string NickName => name;

    public string Icon => iconurl;

    public string PlayerName => mNickName;

    public string PlayerId => mUid;

    /// <summary>
    /// A plain cast, so a number that CallBackStatus does not define passes through.
    /// </summary>
    public CallBackStatus Type => (CallBackStatus)mType;
}
