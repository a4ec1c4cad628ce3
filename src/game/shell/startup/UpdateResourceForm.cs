using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.Shell.Startup;

/// <summary>Shows how far the download of an update has come. It appears with its first figures.</summary>
public sealed class UpdateResourceForm : Component
{
    [FromLayout] private Label m_DescriptionText = null!;
    [FromLayout] private Slider m_ProgressSlider = null!;

    /// <param name="progress">From 0 to 1.</param>
    public void SetProgress(float progress, string description)
    {
        m_DescriptionText.Node.Active = m_ProgressSlider.Node.Active = true;
        m_ProgressSlider.Value = progress;
        m_DescriptionText.Text = description;
    }
}
