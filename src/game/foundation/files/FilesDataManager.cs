using QZ.Engine;

namespace QZ.Foundation;

/// <summary>Plain text files, written and read by the line.</summary>
public class FilesDataManager : QZInstance<FilesDataManager>
{
    public readonly string filepath = $"{PathURL}/my.xml";

    /// <summary>Where a packed Android application keeps its raw assets.</summary>
    public static string PathURL => $"jar:file://{EnginePathExtension.DataPath}!/assets/";

    public void CreateFile(string name, string info) => CreateFile(App.Host.Folders.Data, name, info);

    /// <summary>Appends one line, creating the file when it is missing.</summary>
    public void CreateFile(string path, string name, string info)
    {
        QZDebug.Log(path);
        File.AppendAllLines(Join(path, name), [info]);
    }

    /// <returns>The file's lines; null when it cannot be opened.</returns>
    public List<string>? LoadFile(string path, string name)
    {
        try
        {
            return [.. File.ReadLines(Join(path, name))];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void DeleteFile(string path, string name) => File.Delete(Join(path, name));

    private static string Join(string path, string name) => $"{path}//{name}";
}
