using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Framework;

namespace QZ.Shell.Startup;

/// <summary>The two screens of the start-up road. An ordinary start shows neither, so they are read only when asked for.</summary>
public sealed class BuiltinDataComponentGame : Service
{
    [FromLayout] private string m_UpdateResourceFormTemplate = "";
    [FromLayout] private string m_ConfirmFormTemplate = "";

    public Layout UpdateResourceFormTemplate => Load(m_UpdateResourceFormTemplate);

    public Layout ConfirmFormTemplate => Load(m_ConfirmFormTemplate);

    private static Layout Load(string fileName) => GameEntry.Resource.LoadNow<Layout>(AssetUtility.GetBuiltinAsset(fileName));
}
