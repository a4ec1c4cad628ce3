namespace QZ.Engine.Hosting;

public sealed record PlayerAccount(string Name, string Id, bool IsUnderage);

/// <summary>The operating system's own sign-in for players.</summary>
public interface IPlayerAccounts
{
    /// <param name="answer">Gets the account, or null when the sign-in failed, on the game's thread.</param>
    void SignIn(Action<PlayerAccount?> answer);
}
