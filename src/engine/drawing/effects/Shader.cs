namespace QZ.Engine.Drawing.Effects;

/// <summary>How a <see cref="Material"/> turns a picture into pixels. <see cref="ShaderProgram"/> has the properties of each.</summary>
public enum Shader
{
    /// <summary>The picture, lit up by the emission texture if there is one.</summary>
    Plain,
    Gray,

    /// <summary>A rim around the part of the picture between the corners UV1 and UV2.</summary>
    Outline,

    /// <summary>A wide and a narrow band of light that sweep across.</summary>
    FlowingLight,
}
