namespace QZ.Engine.Json;

/// <summary>An object that has work to do once its members have been filled from JSON.</summary>
public interface IAfterRead
{
    void AfterRead();
}
