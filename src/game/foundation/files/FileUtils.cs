using QZ.Engine;
using QZ.Engine.Hosting;
using QZ.Framework.Updates;
using static QZ.Foundation.EnginePathExtension;

namespace QZ.Foundation;

/// <summary>The game's folders, and small chores in them.</summary>
public static class FileUtils
{
    /// <summary>A folder in the external storage, created when missing. The path ends in "/".</summary>
    public static string GetCustomPath(string path) => Created(Combine(App.Host.Folders.ExternalStorage, path + "/"));

    /// <summary>A folder among the writable resources, created when missing. The path ends in "/".</summary>
    public static string GetReadWritePath(string path) => Created(GetFileInReadWritePath(path + "/"));

    public static string GetFileInReadWritePath(string fileName) => Combine(ResourceUpdater.ReadWriteFolder, fileName);

    /// <summary>The names of the files in a folder of "Assets/GameMain" and below it.</summary>
    public static List<string> GetFiles(string path)
    {
        var folder = new DirectoryInfo(Assets2SystemPath($"Assets/GameMain/{path}"));
        var files = folder.Exists ? folder.GetFiles("*", SearchOption.AllDirectories) : [];
        var names = files.Select(file => file.Name).Where(name => !name.EndsWith(".meta", StringComparison.Ordinal)).ToList();
        Log.Info($"{names.Count}");
        return names;
    }

    public static bool IsExists(string fileName) => File.Exists(fileName);

    public static void IsNotExistsToCreateDirectory(string filePath)
    {
        try
        {
            Directory.CreateDirectory(filePath);
        }
        catch (Exception error)
        {
            throw new IOException($"创建目标目录失败：{error.Message}", error);
        }
    }

    public static void CreateFile(string path, string contents)
    {
        File.WriteAllText(path, contents);
        QZDebug.Log($"创建{path}");
    }

    /// <param name="isReadWritePath">The path is relative to the writable resources.</param>
    public static void DeleteDirectory(string path, bool isReadWritePath)
    {
        var folder = isReadWritePath ? GetFileInReadWritePath(path + "/") : path;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
            QZDebug.Log($"Remove:{folder}");
        }
    }

    /// <summary>Removes the folders at and below the path that hold nothing but ".gitkeep" files.</summary>
    public static void RemoveEmptyDirectory(string sourcePath)
    {
        if (!Directory.Exists(sourcePath))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(sourcePath).Where(file => file.Contains(".gitkeep")))
        {
            File.Delete(file);
            QZDebug.Log($"Remove:{file}");
        }

        Array.ForEach(Directory.GetDirectories(sourcePath), RemoveEmptyDirectory);
        if (!Directory.EnumerateFileSystemEntries(sourcePath).Any())
        {
            Directory.Delete(sourcePath);
        }
    }

    public static string GetPlatformPath() => App.Host.Device.Kind switch
    {
        DeviceKind.IOS => "IOS",
        DeviceKind.Android => "Android",
        _ => "Windows64",
    };

    private static string Created(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
