using QZ.Engine;
using QZ.Foundation;

namespace QZ.Platform.Downloads;

/// <summary>News of a group's update: the bytes of its latest resource, and that resource's name or, at the end, the group's.</summary>
public delegate void GroupProgress(CallBackStatus status, long currentLength, long totalLength, string name);

/// <summary>Updates resource groups by name, one after the other, while the game runs.</summary>
public sealed class UpdateResourceService : QZInstance<UpdateResourceService>
{
    private const int ExtensionLength = 4;

    // A restart breaks off the updates, so their queue ends with the scene.
    private static readonly Global<GroupUpdates> Updates = new(() => new(), Lifetime.Scene);

    /// <summary>Queues a group. One that is queued already is updated once, for all its callers.</summary>
    public void UpdateResources(string resourceGroupName, GroupProgress? callBack) => Updates.Value.Add(resourceGroupName, callBack);

    /// <summary>"Music" for "a/b/Music.dat"; the empty text for a file name of four characters or fewer.</summary>
    public string GetGroupName(string name)
    {
        var fileName = name.Split('/')[^1];
        var groupName = fileName[..Math.Max(0, fileName.Length - ExtensionLength)];
        QZDebug.Log("groupName=" + groupName);
        return groupName;
    }
}
