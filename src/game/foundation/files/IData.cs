namespace QZ.Foundation;

/// <summary>An object that is saved when the application goes to the background.</summary>
public interface IData
{
    void Save();
}
