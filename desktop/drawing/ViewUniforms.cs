/*
 * Makes a shader current and sets its camera, sun and fog, after which callers add or override
 * uniforms.
 */
namespace Desktop;

/// <summary>Hands a view to the uniforms that all world shaders share.</summary>
internal static class ViewUniforms
{
    extension(Color color)
    {
        public Vector3 Rgb => color.ToVector().AsVector3();
    }

    public static void UseFor(this ShaderProgram shader, CameraView view)
    {
        var sky = view.Daylight.Sky;
        var fogSlope = 1f / Math.Max(sky.FogEnd - sky.FogStart, 0.01f);
        shader.Use();
        shader.Set("viewProjection", view.ViewProjection * GraphicsDevice.ToClipSpace);
        shader.Set("toSun", view.Daylight.ToSun);
        shader.Set("fogColor", sky.FogColor.Rgb);
        // Fog from 20 to 120 gives (0.01, -0.2), so distance * x + y runs from 0 to 1 between
        // them.
        shader.Set("fogRamp", new Vector2(fogSlope, -sky.FogStart * fogSlope));
    }
}
