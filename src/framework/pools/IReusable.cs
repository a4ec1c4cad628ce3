namespace QZ.Framework.Pools;

/// <summary>A record that can lie in the <see cref="ReferencePool"/>.</summary>
public interface IReusable
{
    /// <summary>Forgets what the last owner put in.</summary>
    void Clear();
}
