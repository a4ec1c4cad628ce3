namespace QZ.Engine.Scene;

/// <summary>Sizes or places nodes just before they are drawn, after their children have had their turn.</summary>
public interface IArranger
{
    void Arrange();
}
