using QZ.Engine;
using QZ.Framework.Events;
using QZ.Framework.Resources;

namespace QZ.Framework.Data;

/// <summary>A service that fills itself from text assets and reports each outcome as an event.</summary>
public abstract class FileReadingService<TSuccess, TFailure> : Service
    where TSuccess : LoadEvent<TSuccess>, new()
    where TFailure : LoadFailure<TFailure>, new()
{
    private protected const int DefaultPriority = 100;

    /// <param name="kind">What the file is called in messages.</param>
    /// <param name="parse">Throws to refuse the file.</param>
    private protected void Read(string kind, string assetName, int priority, object? userData, Action<TextFile> parse)
    {
        Services.Get<ResourceComponent>().Load<object>(assetName, Parse, Fail, priority);

        void Parse(object asset)
        {
            try
            {
                parse(asset as TextFile ?? throw new FrameworkException($"{kind} asset '{assetName}' is invalid."));
                Push(new TSuccess { AssetName = assetName, UserData = userData });
            }
            catch (Exception error)
            {
                Log.Warning(error.Message);
                Fail(error.Message);
            }
        }

        void Fail(string error) => Push(new TFailure { AssetName = assetName, Error = error, UserData = userData });
    }
}
