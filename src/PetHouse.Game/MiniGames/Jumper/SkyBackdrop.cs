using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.MiniGames.Jumper;

/// <summary>
/// The sky behind the climb, hung on the camera: a bright day sky that turns into a pink dusk and then
/// a starry lilac night as the camera rises, with soft far clouds drifting past slower than the tiles.
/// </summary>
public sealed class SkyBackdrop : Behaviour
{
    /// <summary>Heights (world units) over which the dusk and then the night sky fade in.</summary>
    public float DuskFrom = 30f, DuskTo = 140f, NightFrom = 140f, NightTo = 320f;

    /// <summary>How much of the camera's climb the far clouds follow (0 = fixed to the camera).</summary>
    public float Parallax = 0.25f;

    public SpriteRenderer? Dusk;
    public SpriteRenderer? Night;
    public Transform[] FarClouds = [];

    /// <summary>The height band over which the far clouds wrap around.</summary>
    public float CloudBand = 16f;

    private float[] cloudHomes = [];

    /// <summary>Runs once before the first frame: remembers where each far cloud sits.</summary>
    protected override void OnStart()
    {
        cloudHomes = new float[FarClouds.Length];
        for (var i = 0; i < FarClouds.Length; i++) cloudHomes[i] = FarClouds[i].LocalPosition.Y;
    }

    /// <summary>Every frame, after the camera has moved: the sky's colours and the far clouds' places.</summary>
    protected override void OnAfterFrame()
    {
        var height = Transform.Parent?.Position.Y ?? Transform.Position.Y;
        if (Dusk is not null) Dusk.Color = Color.White.WithAlpha(Smooth(DuskFrom, DuskTo, height));
        if (Night is not null) Night.Color = Color.White.WithAlpha(Smooth(NightFrom, NightTo, height));
        for (var i = 0; i < FarClouds.Length && i < cloudHomes.Length; i++)
        {
            var y = Wrap(cloudHomes[i] - height * Parallax, CloudBand);
            var p = FarClouds[i].LocalPosition;
            FarClouds[i].LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }

    private static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A height folded into the band around the camera's centre.</summary>
    private static float Wrap(float y, float band)
    {
        var half = band / 2f;
        var folded = (y + half) % band;
        if (folded < 0f) folded += band;
        return folded - half;
    }
}
