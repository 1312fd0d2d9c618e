/*
 * Holds the choices for Light's type and shadows, defaulting to Directional and Soft.
 */
namespace Engine;

public enum LightType
{
    Directional,
}

public enum LightShadows
{
    None,
    Hard,
    Soft,
}
