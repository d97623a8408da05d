/*
 * Turns an emitter's live particles into window-pixel shapes. Draw works out the values shared by
 * every kind (age fraction, fade, centre, radius), then hands them to one helper per kind. Sparkle
 * reuses Star for its body. Colours keep straight alpha while they are faded and are premultiplied
 * last, because the frame blends premultiplied.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineColor = PetHouse.Engine.Color;

namespace PetHouse.Desktop.Drawing;

/// <summary>
/// Draws an emitter's live particles as small vector shapes by kind: five-pointed stars, four-pointed
/// sparkles that twinkle, see-through bubbles with a highlight, drops pointing into their fall and soft
/// puffs that swell. Each fades out over the end of its life.
/// </summary>
public sealed class ParticlePainter(DrawContext context)
{
    /// <summary>Runs for each emitter while the world draws through <paramref name="camera"/>.</summary>
    public void Draw(Camera camera, ParticleEmitter emitter)
    {
        // The orthographic size is half the view's height in world units: a view 1000 pixels high
        // at size 5 gives 100 pixels per unit.
        var pixelsPerUnit = context.Layout.PixelHeight / (2f * camera.OrthographicSize);
        foreach (ref readonly var p in emitter.Alive)
        {
            // A particle without a lifetime counts as finished, which makes its fade 0 and avoids
            // dividing by zero.
            var life = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            // Rises from 0 to 1 over the first tenth of life, holds until half, then falls along a
            // square curve: 0.75 at three quarters of life, 0 at the end.
            var fade = life < 0.1f ? life / 0.1f : 1f - MathF.Pow(MathF.Max(0f, life - 0.5f) / 0.5f, 2f);
            // Particle positions are already in world space, so only the depth comes from the
            // emitter.
            var centre = context.WorldToWindow(camera, new Vector3(p.Position, emitter.Transform.Position.Z));
            // Size is a diameter in world units, hence the half.
            var radius = p.Size * pixelsPerUnit / 2f;
            var color = emitter.Color;
            switch (emitter.Kind)
            {
                case ParticleKind.Stars: Star(centre, radius, 0.45f, 5, p.Rotation, Paint.Premultiplied(Faded(color, fade))); break;
                case ParticleKind.Sparkles: Sparkle(centre, radius, p, fade, color); break;
                case ParticleKind.Bubbles: Bubble(centre, radius, fade, color); break;
                case ParticleKind.Drops: Drop(centre, radius, p.Velocity, Paint.Premultiplied(Faded(color, fade))); break;
                // A puff grows from one to two radii over its life and never exceeds 70% of the
                // emitter's alpha.
                case ParticleKind.Puffs: Puff(centre, radius * (1f + life), Paint.Premultiplied(Faded(color, fade * 0.7f))); break;
            }
        }
    }

    private static EngineColor Faded(EngineColor c, float fade) => c.WithAlpha(c.A * fade);

    private static void Star(Vector2 centre, float radius, float inner, int points, float rotationDegrees, Color tint)
    {
        var texture = Rlgl.GetTextureIdDefault();
        var step = MathF.PI / points;
        // Window y runs down, so minus a quarter turn puts the first point at the top when the
        // rotation is 0.
        var start = rotationDegrees * MathF.PI / 180f - MathF.PI / 2f;
        for (var i = 0; i < points * 2; i++)
        {
            var a0 = start + i * step;
            var a1 = a0 + step;
            // Rim corners alternate between tip and notch, so five points take ten triangles, each
            // spanning 36 degrees around the centre.
            var r0 = i % 2 == 0 ? radius : radius * inner;
            var r1 = i % 2 == 0 ? radius * inner : radius;
            Paint.Triangle(texture, centre,
                centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0,
                centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1,
                Vector2.Zero, Vector2.Zero, Vector2.Zero, tint);
        }
    }

    private static void Sparkle(Vector2 centre, float radius, in Particle p, float fade, EngineColor color)
    {
        // Swings between 0.5 and 1 with age; the rotation shifts the phase so that sparkles of
        // equal age need not pulse together.
        var twinkle = 0.75f + 0.25f * MathF.Sin(p.Age * 18f + p.Rotation);
        Star(centre, radius * twinkle, 0.28f, 4, p.Rotation * 0.25f, Paint.Premultiplied(Faded(color, fade)));
        Raylib.DrawCircleV(centre, radius * 0.18f, Paint.Premultiplied(new EngineColor(1, 1, 1, fade)));
    }

    private static void Bubble(Vector2 centre, float radius, float fade, EngineColor color)
    {
        // A pale, see-through body: the colour lightened toward white, so the bubble never looks grey.
        Raylib.DrawCircleV(centre, radius, Paint.Premultiplied(Faded(EngineColor.Lerp(color, EngineColor.White, 0.6f), fade * 0.35f)));
        Raylib.DrawRing(centre, radius * 0.86f, radius, 0, 360, 24, Paint.Premultiplied(Faded(color, fade * 0.9f)));
        // Negative x and y place the highlight at the upper left.
        Raylib.DrawCircleV(centre + new Vector2(-0.35f, -0.35f) * radius, radius * 0.22f,
            Paint.Premultiplied(new EngineColor(1, 1, 1, fade * 0.9f)));
    }

    private static void Drop(Vector2 centre, float radius, Vector2 velocity, Color tint)
    {
        // The round end leads the fall; the tip trails. Window rows run down, so the world's y flips.
        var direction = velocity.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(velocity.X, -velocity.Y)) : new Vector2(0, 1);
        var side = new Vector2(-direction.Y, direction.X);
        // The body sits 0.4 radii ahead of the centre and the tip 1.9 behind the body, so the tip
        // ends 1.5 radii behind the centre.
        var body = centre + direction * radius * 0.4f;
        Raylib.DrawCircleV(body, radius * 0.75f, tint);
        // The base is slightly narrower than the body's circle (0.72 against 0.75), which keeps
        // its corners hidden inside.
        Paint.Triangle(Rlgl.GetTextureIdDefault(), body + side * radius * 0.72f, body - side * radius * 0.72f,
            body - direction * radius * 1.9f, Vector2.Zero, Vector2.Zero, Vector2.Zero, tint);
        // The tint's alpha already carries the fade, so the highlight vanishes with the drop.
        Raylib.DrawCircleV(body + (side - direction) * radius * 0.3f, radius * 0.16f,
            Paint.Premultiplied(new EngineColor(1, 1, 1, tint.A / 255f * 0.8f)));
    }

    private static void Puff(Vector2 centre, float radius, Color tint)
    {
        // Three overlapping circles share one tint, so a see-through puff is denser where they
        // cross.
        Raylib.DrawCircleV(centre, radius * 0.7f, tint);
        Raylib.DrawCircleV(centre + new Vector2(-0.5f, 0.15f) * radius, radius * 0.5f, tint);
        Raylib.DrawCircleV(centre + new Vector2(0.5f, 0.2f) * radius, radius * 0.45f, tint);
    }
}
