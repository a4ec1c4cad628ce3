namespace QZ.Foundation;

/// <summary>An object that sets itself up once, right after it was made.</summary>
public interface QZInstanceInterface
{
    void InitData();
}
