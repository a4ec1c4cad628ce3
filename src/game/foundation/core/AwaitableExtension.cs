/*
 * Turns callbacks and framework events into tasks that callers can await. Each kind of operation
 * has one Pending slot, which holds the latest call's key and its task source. Asset loads answer
 * through their own callbacks, while the other kinds answer through events that PendingResults
 * subscribes to. An answer settles the task only if its key matches the slot, so late answers to
 * replaced calls are dropped.
 */
using QZ.Engine;
using QZ.Framework;
using QZ.Framework.Entities;
using QZ.Framework.Events;
using QZ.Framework.Resources;
using QZ.Framework.Scenes;
using QZ.Framework.Web;

namespace QZ.Foundation;

/// <summary>
/// The framework's loads and requests as tasks. One of each kind is pending at a time: a new call cancels the task of the
/// call before. A failure is a <see cref="FrameworkException"/> with the service's message.
/// </summary>
public static class AwaitableExtension
{
    private static readonly Global<PendingResults> Results = new(() => new PendingResults(), Lifetime.Scene);

    public static async Task<T> AwaitLoadAsset<T>(this ResourceComponent self, string assetName)
        where T : class
    {
        // A fresh object is the key, not the asset name, so two loads of the same asset stay
        // distinct and the answer to the first cannot complete the second.
        var (pending, load) = (Results.Value.Asset, new object());
        // Begin comes before Load, so the slot is ready even if a callback runs before Load
        // returns.
        var result = pending.Begin(load);
        self.Load<T>(assetName, asset => pending.Complete(load, asset), error => pending.Fail(load, error));
        return (T)await result;
    }

    /// <summary>Loads one after another, in the given order.</summary>
    public static async Task<object[]> AwaitLoadAssets(this ResourceComponent self, string[] assetNames)
    {
        var assets = new List<object>();
        foreach (var assetName in assetNames)
        {
            // Each load must finish before the next begins, because they share the asset slot and
            // a parallel load would cancel its predecessor. A failure ends the loop with its
            // exception, and no partial array is returned.
            assets.Add(await self.AwaitLoadAsset<object>(assetName));
        }

        return [.. assets];
    }

    public static Task<bool> AwaitLoadScene(this SceneComponent self, string sceneAssetName)
    {
        self.Load(sceneAssetName);
        return Results.Value.Scene.Begin(sceneAssetName);
    }

    /// <summary>
    /// Add returns the serial id that serves as the key, so the request has to be added before
    /// Begin can record it.
    /// </summary>
    public static Task<byte[]> AwaitAddWebRequest(this WebRequestComponent self, string webRequestUri, byte[]? postData = null) =>
        Results.Value.WebRequest.Begin(self.Add(webRequestUri, postData));

    public static Task<bool> AwaitAddDownload(this DownloadComponent self, string downloadPath, string downloadUri) =>
        Results.Value.Download.Begin(self.Add(downloadPath, downloadUri));

    /// <summary>Shows an entity, and completes with its logic once the show hook has run.</summary>
    public static Task<EntityLogic> AwaitShowEntity(
        this EntityComponent self, Type logicType, int priority, int entityId, string assetName, string groupName, object? data = null)
    {
        self.Show(entityId, logicType, assetName, groupName, priority, data);
        // The entity id is the key, so the id passed to Show must be the one that the events
        // carry.
        return Results.Value.Entity.Begin(entityId);
    }

    private sealed class PendingResults
    {
        public PendingResults()
        {
            var events = Services.Get<EventComponent>();
            events.Subscribe<SceneLoaded>((_, e) => Scene.Complete(e.AssetName, true));
            events.Subscribe<SceneLoadFailed>((_, e) => Scene.Fail(e.AssetName, e.Error));
            events.Subscribe<WebRequestSucceeded>((_, e) => WebRequest.Complete(e.SerialId, e.Response));
            events.Subscribe<WebRequestFailed>((_, e) => WebRequest.Fail(e.SerialId, e.Error));
            events.Subscribe<DownloadSucceeded>((_, e) => Download.Complete(e.SerialId, true));
            events.Subscribe<DownloadFailed>((_, e) => Download.Fail(e.SerialId, e.Error));
            events.Subscribe<EntityShown>((_, e) => Entity.Complete(e.EntityId, e.Entity));
            events.Subscribe<EntityShowFailed>((_, e) => Entity.Fail(e.EntityId, e.Error));
        }

        public Pending<object> Asset { get; } = new();

        public Pending<bool> Scene { get; } = new();

        public Pending<byte[]> WebRequest { get; } = new();

        public Pending<bool> Download { get; } = new();

        public Pending<EntityLogic> Entity { get; } = new();
    }

    /// <summary>The latest call of one kind, with the key by which its answer is known.</summary>
    private sealed class Pending<T>
    {
        private (object Key, TaskCompletionSource<T> Result)? _call;

        /// <summary>
        /// The new call is stored before the old one is cancelled, because cancelling can run the
        /// old awaiter's continuation at once, and that code may call Begin again. With 7 pending,
        /// Begin(8) cancels 7's task; a late answer for 7 then finds key 8 and is ignored.
        /// </summary>
        public Task<T> Begin(object key)
        {
            var (replaced, result) = (_call, new TaskCompletionSource<T>());
            _call = (key, result);
            replaced?.Result.SetCanceled();
            return result.Task;
        }

        public void Complete(object key, T value) => Take(key)?.SetResult(value);

        public void Fail(object key, string error) => Take(key)?.SetException(new FrameworkException(error));

        private TaskCompletionSource<T>? Take(object key)
        {
            // Equals is needed because the keys are held as objects: boxed serial ids with the
            // same number are different references.
            if (_call is not { } call || !call.Key.Equals(key))
            {
                return null;
            }

            // Emptied before the caller settles the task, so a continuation that begins a new call
            // does not cancel this one, and a repeated answer finds nothing.
            _call = null;
            return call.Result;
        }
    }
}
