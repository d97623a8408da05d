/*
 * Duplicates a sprite effect so that the template can be reused. Of starts a recursive walk that
 * rebuilds each object, its supported behaviours and then its children, and finally places the
 * root. The root is returned inactive, so the caller can position it before activating it.
 */
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;

namespace PetHouse.Game.Care;

/// <summary>
/// Copies an effect made of sprites: the object tree with its places, its sprites, its clips and its
/// spinning stars. The copy is a new top-level object beside the original, inactive until shown.
/// </summary>
public static class SceneCopy
{
    public static SceneObject Of(SceneObject template)
    {
        var copy = CopyTree(template, null);
        copy.Name = template.Name + "(Clone)";
        // The copy has no parent, so the copied local position is replaced by the world one: local
        // x 1 under an unscaled, unrotated parent at x 2 becomes 3. Rotation and scale stay the
        // template's local values.
        copy.Transform.Position = template.Transform.Position;
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = source.World.CreateObject(source.Name, parent);
        // Stays off while behaviours and children are still being added.
        copy.SetActive(false);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        var t = source.Transform;
        copy.Transform.LocalPosition = t.LocalPosition;
        copy.Transform.LocalEulerAngles = t.LocalEulerAngles;
        copy.Transform.LocalScale = t.LocalScale;
        foreach (var behaviour in source.Behaviours)
            CopyBehaviour(behaviour, copy);
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            var childCopy = CopyTree(child, copy.Transform);
            // Children regain their own active flag; the root has no such step and stays off.
            childCopy.SetActive(child.ActiveSelf);
        }
        return copy;
    }

    private static void CopyBehaviour(Behaviour behaviour, SceneObject into)
    {
        // Other behaviour kinds are skipped silently, so an effect using one needs a new case
        // here.
        switch (behaviour)
        {
            case SpriteRenderer r:
                into.AddBehaviour(new SpriteRenderer
                {
                    Sprite = r.Sprite, FlipX = r.FlipX, FlipY = r.FlipY, Color = r.Color,
                    SortingLayer = r.SortingLayer, SortingOrder = r.SortingOrder, Enabled = r.Enabled,
                });
                break;
            case Animation a:
                var animation = new Animation { PlayAutomatically = a.PlayAutomatically };
                foreach (var state in a.States) animation.AddClip(state.Clip);
                if (a.Clip is not null) animation.Clip = a.Clip;
                into.AddBehaviour(animation);
                break;
            case WashStars:
                into.AddBehaviour<WashStars>();
                break;
        }
    }
}
