using System.Globalization;
using PetHouse.Engine;
using PetHouse.Engine.Ui;

namespace PetHouse.Game.Ads;

/// <summary>
/// The rewarded video's card: the pet bounces while a countdown in real seconds runs down (a paused
/// game does not stop the video), then the card reports that it was watched to the end.
/// </summary>
public sealed class RewardedVideoCard : Behaviour
{
    public Transform? Pet;
    public Text? Countdown;
    public float Seconds = 5f;
    public Action? Finished;

    private float elapsed;
    private int shownSecond = -1;

    /// <summary>Every frame: bounce the pet, count down, and finish once the time has run out.</summary>
    protected override void OnUpdate()
    {
        elapsed += Time.RealDeltaTime;
        if (Pet is not null)
        {
            var squash = MathF.Sin(elapsed * MathF.PI * 2f) * 0.06f;
            Pet.LocalScale = new System.Numerics.Vector3(1f + squash, 1f - squash, 1f);
        }
        var left = Math.Max(0, (int)MathF.Ceiling(Seconds - elapsed));
        if (left != shownSecond && Countdown is not null)
        {
            shownSecond = left;
            Countdown.Value = left.ToString(CultureInfo.InvariantCulture);
        }
        if (elapsed < Seconds || Finished is null) return;
        var done = Finished;
        Finished = null;
        done();
    }
}
