/*
 * Compiles a fragment shader on first demand and switches it on for a scope, so that textures
 * drawn before the scope is disposed come out grey. Available and Use both go through
 * EnsureLoaded, which tries only once.
 */
using Raylib_cs;

namespace Backend.UI;

/// <summary>A fragment shader that draws textures in shades of grey; without it grey images fall back to grey tints.</summary>
internal sealed class GreyShader : IDisposable
{
    /// <summary>
    /// The weights add up to 1, so white stays white, while pure red becomes a grey of 0.299.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, c.a);
        }
        """;

    private Shader _shader;
    private bool _tried;

    public bool Available
    {
        get
        {
            EnsureLoaded();
            return Raylib.IsShaderValid(_shader);
        }
    }

    /// <summary>Switches the shader on until the returned scope ends.</summary>
    public Scope Use()
    {
        if (!Available)
        {
            // A default scope has active false, so disposing it does not end a shader mode that
            // was never begun.
            return default;
        }

        Raylib.BeginShaderMode(_shader);
        return new Scope(true);
    }

    public void Dispose()
    {
        if (_tried && Raylib.IsShaderValid(_shader))
        {
            Raylib.UnloadShader(_shader);
        }
    }

    private void EnsureLoaded()
    {
        if (_tried)
        {
            return;
        }

        // Set before loading, so a failed load is not repeated on every draw.
        _tried = true;
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
    }

    public readonly struct Scope(bool active) : IDisposable
    {
        public void Dispose()
        {
            if (active)
            {
                Raylib.EndShaderMode();
            }
        }
    }
}
