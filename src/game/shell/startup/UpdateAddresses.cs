using System.Globalization;
using QZ.Engine;
using QZ.Engine.Hosting;

namespace QZ.Shell.Startup;

/// <summary>Where this device finds the version information, the resources and the store page.</summary>
public static class UpdateAddresses
{
    public static string GetCheckVersionUrl(BuildInfo? info) =>
        ForThisDevice(info?.CheckVersionAndroidUrl, info?.CheckVersionIosUrl, info?.CheckVersionUrl);

    public static string GetAppUrl(BuildInfo? info) => ForThisDevice(info?.AndroidAppUrl, info?.IosAppUrl, info?.StandaloneAppUrl);

    /// <summary>The folder of one version's resources: "1_0_0_5" for "1.0.0" and 5. Empty unless the name has three parts.</summary>
    public static string GetResourceVersionName(string versionName, int internalResourceVersion) =>
        versionName.Split('.') is [var major, var minor, var patch]
            ? string.Create(CultureInfo.InvariantCulture, $"{major}_{minor}_{patch}_{internalResourceVersion}")
            : "";

    /// <summary>Joins the parts that are not empty with forward slashes.</summary>
    public static string Join(params string?[] parts) => parts
        .Select(part => (part ?? "").Replace('\\', '/'))
        .Where(part => part != "")
        .Aggregate("", (path, part) => path is [] or [.., '/'] ? path + part : $"{path}/{part}");

    private static string ForThisDevice(string? android, string? ios, string? any) => App.Host.Device.Kind switch
    {
        DeviceKind.Android when !string.IsNullOrEmpty(android) => android,
        DeviceKind.IOS when !string.IsNullOrEmpty(ios) => ios,
        _ => any ?? "",
    };
}
