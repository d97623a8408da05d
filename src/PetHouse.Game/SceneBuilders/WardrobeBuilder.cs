/*
 * Builds the skin chooser: a camera, a backdrop, a stage, the pet inside a holder, and a canvas
 * with the buttons, balance and padlock. An arrow button calls ChooseTextureButtons, whose two
 * trigger names start a slide in the animation controller on the holder. Events in the slide clips
 * then name methods of WardrobeTurntable, which stop input, change the skin and allow input again.
 * The order in Build follows these links: holder and controller, chooser, buttons, and last the
 * turntable and the chooser's place on the canvas.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Animation;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Widgets;
using PetHouse.Game.Art;
using PetHouse.Game.Pet;
using PetHouse.Game.Shell;
using PetHouse.Game.Wardrobe;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The skin chooser "Texture": the pet turning slowly on a stage, arrows that slide it out and back in
/// wearing the other skin, a padlock with the price on a skin not bought, the balance, a back button
/// and a big play button.
/// </summary>
public sealed class WardrobeBuilder : ISceneBuilder
{
    /// <summary>How far the slide takes the pet: past the edge of the portrait view.</summary>
    private const float SlideOut = 4.6f;

    /// <summary>
    /// One whole slide, out and in. The moment of the skin change is worked out from half of it.
    /// </summary>
    private const float SlideSeconds = 0.6f;
    private const string Rest = "Rest";
    private const string SlideLeft = "SlideLeft";
    private const string SlideRight = "SlideRight";

    /// <summary>
    /// The stage and the holder both take their place from this. X has to stay 0, as the slide
    /// clips begin and end at 0.
    /// </summary>
    private static readonly Vector3 PetPlace = new(0f, -2.3f, 0f);
    private const float PetScale = 1.45f;

    public string SceneName => Shell.SceneNames.Wardrobe;

    public void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddBehaviour(new Camera { OrthographicSize = RoomKit.CameraSize, BackgroundColor = Color.FromHex(ShellArt.Lilac) });

        var backdrop = world.CreateObject("Backdrop");
        backdrop.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1f);
        backdrop.AddBehaviour(new SpriteRenderer { Sprite = ShellArt.Backdrop(ShellArt.Lilac), SortingOrder = -100 });
        var stage = world.CreateObject("Stage");
        stage.Transform.Position = PetPlace + new Vector3(0, 0.05f, 0);
        stage.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        stage.AddBehaviour(new SpriteRenderer { Sprite = WardrobeArt.Stage, SortingOrder = -10 });

        var holder = world.CreateObject("CharacterHolder");
        holder.Transform.Position = PetPlace;
        var pet = PetRig.Build(world);
        // The holder slides while the pet inside it carries the scale, so the distance of the
        // slide is not multiplied by 1.45.
        pet.Transform.SetParent(holder.Transform);
        pet.Transform.LocalScale = new Vector3(PetScale, PetScale, 1f);
        var slides = holder.AddBehaviour(SlideController());

        var canvas = UiKit.Canvas(world, "CanvasChoose", 10);
        var t = canvas.Transform;
        UiKit.Label(t, "Title", "Choose your pet!", 46, UiKit.Top, new Vector2(0, -150), new Vector2(460, 70), Color.White, outlined: true);
        var money = UiKit.Image(t, "Money", UiArt.CoinCounter, UiKit.TopRight, new Vector2(-120, -62), new Vector2(200, 72));
        money.RaycastTarget = false;
        var coins = UiKit.Label(money.Transform, "CoinsNumber", "0", 34, UiKit.Center, new Vector2(30, 0), new Vector2(120, 60));
        coins.SceneObject.AddBehaviour(new ShrinkToFit(coins));
        // Created before the buttons, which bind its methods, but attached to the canvas only in
        // the last step, when everything it works with exists.
        var chooser = Chooser(slides, pet, LockMarker(t), coins);
        UiKit.Button(t, "Button - Back", ShellArt.Orange, UiKit.TopLeft, new Vector2(62, -62), new Vector2(92, 92), ShellArt.IconBack, null,
            chooser.Back);
        var left = UiKit.Button(t, "Button - Left Arrow", ShellArt.Purple, new Vector2(0, 0.5f), new Vector2(62, -40), new Vector2(96, 112),
            WardrobeArt.ArrowLeft, null, chooser.OnButtonLeftArrow);
        var right = UiKit.Button(t, "Button - Right Arrow", ShellArt.Purple, new Vector2(1, 0.5f), new Vector2(-62, -40), new Vector2(96, 112),
            WardrobeArt.ArrowRight, null, chooser.OnButtonRightArrow);
        UiKit.Button(t, "Button - Play", ShellArt.Green, UiKit.Bottom, new Vector2(0, 110), new Vector2(300, 110), ShellArt.IconPlay, "Play",
            chooser.Play);

        // Belongs on the holder, beside the animation controller, because the clips' events name
        // its methods.
        holder.AddBehaviour(new WardrobeTurntable { LeftArrow = left, RightArrow = right });
        canvas.AddBehaviour(chooser);
    }

    private static ChooseTextureButtons Chooser(AnimationController slides, SceneObject pet, SceneObject lockMarker, Text coins)
    {
        var yellow = PetTexture.SetOf(PetArt.Yellow);
        var white = PetTexture.SetOf(PetArt.WhiteTiger);
        // The four lists must keep the same order of skins, yellow at 0 and white tiger at 1, or a
        // pet would wear parts of both. The chooser starts with number 0, the yellow one.
        return new ChooseTextureButtons
        {
            SlideController = slides,
            MaterialHolder = pet,
            LockIndicator = lockMarker,
            CoinsText = coins,
            TailTextures = [yellow.Tail, white.Tail],
            HairTextures = [yellow.Hair, white.Hair],
            BodyTextures = [yellow.Body, white.Body],
            HeadTextures = [yellow.Head, white.Head],
            TextureNumber = 0,
        };
    }

    /// <summary>The padlock over the pet's shoulder, with the price on a tag beneath it.</summary>
    private static SceneObject LockMarker(Transform canvas)
    {
        // One group holds the padlock and the tag, so a single object shows or hides both.
        var marker = UiKit.Group(canvas, "Lock Indicator", UiKit.Center, new Vector2(120, 150), new Vector2(200, 200));
        UiKit.Image(marker.Transform, "Padlock", UiArt.Lock, UiKit.Center, new Vector2(0, 30), new Vector2(110, 110)).RaycastTarget = false;
        var tag = UiKit.Image(marker.Transform, "Price", WardrobeArt.PriceTag, UiKit.Center, new Vector2(0, -58), new Vector2(170, 64));
        tag.RaycastTarget = false;
        UiKit.Image(tag.Transform, "Coin", UiArt.Coin, new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(46, 46)).RaycastTarget = false;
        // The amount comes from the price constant, so the tag follows a change of price. Measured
        // from the tag's left edge, the coin takes 11 to 57 and the number 57 to 157 of the 170.
        UiKit.Label(tag.Transform, "Amount", ChooseTextureButtons.WhiteTigerPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 36,
            UiKit.Center, new Vector2(22, 0), new Vector2(100, 56));
        return marker.SceneObject;
    }

    /// <summary>
    /// The slides: out to one side, over to the other edge, and back in to the middle. The new skin
    /// goes on while the pet is out of sight; the arrows rest while it moves.
    /// </summary>
    private static AnimationController SlideController()
    {
        var controller = new AnimationController();
        controller.AddTrigger(ChooseTextureButtons.SlideToLeft);
        controller.AddTrigger(ChooseTextureButtons.SlideToRight);
        // Rest holds the pet at 0 and enables input at its very start, so the arrows work again as
        // soon as a slide has ended.
        controller.AddState(Rest, new AnimationClip(Rest, 0.1f).Curve("", AnimatedProperty.PositionX, new Keyframe(0, 0))
            .Event(0, nameof(WardrobeTurntable.EnableInput)));
        controller.AddState(SlideLeft, Slide(SlideLeft, -1));
        controller.AddState(SlideRight, Slide(SlideRight, 1));
        // Slides start only from Rest and nothing links one slide to the other, so a trigger in
        // mid-slide cannot turn the pet around.
        controller.AddTransition(Rest, SlideLeft).WhenTrigger(ChooseTextureButtons.SlideToLeft);
        controller.AddTransition(Rest, SlideRight).WhenTrigger(ChooseTextureButtons.SlideToRight);
        // The slide has to play to its end first; leaving it earlier would make the pet jump to
        // the middle.
        controller.AddTransition(SlideLeft, Rest).AfterExitTime();
        controller.AddTransition(SlideRight, Rest).AfterExitTime();
        return controller;
    }

    private static AnimationClip Slide(string name, float direction)
    {
        const float half = SlideSeconds / 2;
        // With direction -1 the pet goes from 0 to -4.6 in 0.3 s, is at +4.6 at 0.31 s, and is
        // back at 0 at 0.6 s. The step holds it at -4.6 in between; without it the pet would sweep
        // across the whole view in 0.01 s. SetTexture falls at 0.305 s, inside that hold, so the
        // change of skin is not seen. Direction 1 mirrors the path.
        return new AnimationClip(name, SlideSeconds)
            .Curve("", AnimatedProperty.PositionX,
                new Keyframe(0, 0), new Keyframe(half, direction * SlideOut, Interpolation.Step),
                new Keyframe(half + 0.01f, -direction * SlideOut), new Keyframe(SlideSeconds, 0))
            .Event(0, nameof(WardrobeTurntable.DisableInput))
            .Event(half + 0.005f, nameof(WardrobeTurntable.SetTexture));
    }
}
