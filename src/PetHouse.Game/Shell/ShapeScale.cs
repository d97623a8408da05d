namespace PetHouse.Game.Shell;

/// <summary>The scale law the two shape transitions share.</summary>
internal static class ShapeScale
{
    /// <summary>
    /// Fading in (type 1) with the scale already at 0 or below holds it at 0; otherwise the scale moves by
    /// -10 / remaining time × factor × frame time × type.
    /// </summary>
    public static float Next(float scale, float remaining, float factor, float deltaTime, int fadeType)
    {
        if (fadeType == 1 && scale <= 0) return 0;
        return scale + -10f / remaining * factor * deltaTime * fadeType;
    }
}
