using PetHouse.Engine;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Shell;

/// <summary>
/// A start-of-scene transition that fades the opacity of its object's material, ever faster as its time
/// runs out, then removes its object. The alpha is not clamped.
/// </summary>
public sealed class FadeIn : Behaviour
{
    public enum FADE_TYPE { FADE_IN = 1, FADE_OUT = -1 }

    public float TimeLimit;
    public FADE_TYPE FadeType;
    public float FadeFactor = 0.06f;
    public Color MaterialColor;

    private Material? material;
    private Renderer? renderer;

    /// <summary>Runs once before the first frame: defaults and the starting colour.</summary>
    protected override void OnStart()
    {
        if (TimeLimit == 0) TimeLimit = 10;
        if (FadeType == 0) FadeType = FADE_TYPE.FADE_IN;
        renderer = GetBehaviour<Renderer>();
        material = (renderer as MeshRenderer)?.Material;
        MaterialColor = material?.Color ?? renderer?.Color ?? Color.White;
        if (FadeType == FADE_TYPE.FADE_OUT) MaterialColor = MaterialColor.WithAlpha(0);
    }

    /// <summary>Every frame: the alpha moves by the time law; when the time is up the object goes.</summary>
    protected override void OnUpdate()
    {
        var remaining = TimeLimit - Time.DeltaTime;
        TimeLimit = remaining;
        if (remaining <= 0)
        {
            Destroy(SceneObject);
            return;
        }
        var alpha = MaterialColor.A + -10f / remaining * FadeFactor * Time.DeltaTime * (int)FadeType;
        MaterialColor = MaterialColor.WithAlpha(alpha);
        if (material is not null) material.Color = MaterialColor;
        else if (renderer is not null) renderer.Color = MaterialColor;
    }
}
