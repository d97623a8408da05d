/*
 * Builds the corner as one canvas with five pages, each made hidden, and a ParentsCorner behaviour
 * that receives the pages and the tab images. One ParentsSettings object is shared by the sound
 * and play pages, whose controls reach it directly or through a behaviour on the page, such as
 * MicrophoneMeter or PlayLimitChoice. The page methods follow one pattern: create the widgets,
 * hand them to the behaviour, then connect the handlers that call it. Small helpers at the end
 * make the labels, switches and sliders of the rows.
 */
using System.Numerics;
using PetHouse.Engine;
using PetHouse.Engine.Audio;
using PetHouse.Engine.Rendering;
using PetHouse.Engine.Ui;
using PetHouse.Game.Parents;
using PetHouse.Game.Shell;
using PetHouse.Game.Voice;

namespace PetHouse.Game.SceneBuilders;

/// <summary>
/// The parents' corner scene: a row of tabs (sound, play, privacy, credits, help) over one page at a time,
/// and a button back to the title. Every control writes its setting at once.
/// </summary>
public sealed class ParentsCornerBuilder : ISceneBuilder
{
    /// <summary>
    /// Used both for the page's rectangle and for drawing its panel art, so the two agree. The
    /// offsets of all the page rows are chosen for this size and do not follow a change to it.
    /// </summary>
    private static readonly Vector2 PageSize = new(500, 740);
    private static readonly Vector2 SwitchSize = new(140, 80);

    public string SceneName => ParentsScenes.Corner;

    public void Build(World world)
    {
        var settings = new ParentsSettings(world);
        var canvas = UiKit.Canvas(world, "ParentsCanvas", 0);
        var t = canvas.Transform;
        UiKit.FillImage(t, "Background", ShellArt.Backdrop(ShellArt.Sky));
        UiKit.Label(t, "Title", "Parents' corner", 40, UiKit.Top, new Vector2(-40, -60), new Vector2(380, 70));

        var pages = new Dictionary<CornerPage, SceneObject>
        {
            [CornerPage.Sound] = SoundPage(t, settings),
            [CornerPage.Play] = PlayPage(t, world, settings),
            [CornerPage.Privacy] = TextPage(t, "PrivacyPage", CornerTexts.Privacy),
            [CornerPage.Credits] = TextPage(t, "CreditsPage", CornerTexts.Credits),
            [CornerPage.Help] = TextPage(t, "HelpPage", CornerTexts.Help),
        };
        // The tabs are handed to the corner, and call it back: built first, they reach it once it exists.
        ParentsCorner? corner = null;
        var tabs = new Dictionary<CornerPage, Image>();
        // The loop casts the index to CornerPage, so this order must match the numeric values of
        // that enum; otherwise a tab shows a page other than the one it names.
        string[] names = ["Sound", "Play", "Privacy", "Credits", "Help"];
        for (var i = 0; i < names.Length; i++)
        {
            // Declared inside the loop, so each tab's handler keeps its own page.
            var page = (CornerPage)i;
            // The middle tab, index 2, sits at 0 and the others 104 apart, from -208 to 208. The
            // handler reads corner when it is clicked, not now, which is why the null-forgiving
            // mark holds: the variable is set before Build returns.
            var tab = UiKit.Button(t, "Tab - " + names[i], ShellArt.Purple, UiKit.Top, new Vector2((i - 2) * 104, -152), new Vector2(100, 76),
                null, names[i], () => corner!.Show(page));
            // The button's own face image, which the corner receives under the same key as the
            // page.
            tabs[page] = tab.GetBehaviour<Image>()!;
        }
        SameLetterSize(tabs.Values);
        corner = canvas.AddBehaviour(new ParentsCorner { Pages = pages, Tabs = tabs });
        UiKit.Button(t, "Button - Close", ShellArt.Red, UiKit.TopRight, new Vector2(-56, -58), new Vector2(88, 88), ShellArt.IconHome, null,
            corner.Leave);
    }

    /// <summary>Each label is fitted to its tab on its own; the row reads evenly at the smallest of them.</summary>
    private static void SameLetterSize(IEnumerable<Image> tabs)
    {
        // Depends on the button having a child named "Label" with a Text on it; without one this
        // throws. The list is made once because it is gone through twice, for the minimum and for
        // the assignment.
        var labels = tabs.Select(tab => tab.Transform.Find("Label")!.SceneObject.GetBehaviour<Text>()!).ToList();
        // Min throws on an empty row, so at least one tab is required. Sizes of 24, 20 and 22
        // would all become 20.
        var size = labels.Min(label => label.FontSize);
        foreach (var label in labels) label.FontSize = size;
    }

    /// <summary>
    /// Makes the empty panel that every page starts from. It is returned inactive, and callers fill
    /// it in that state.
    /// </summary>
    private static UiRect Page(Transform parent, string name)
    {
        var page = UiKit.Image(parent, name, ShellArt.Panel((int)PageSize.X, (int)PageSize.Y), UiKit.Center, new Vector2(0, -95), PageSize);
        // Built hidden, so that no page's controls wake (the meter's microphone) before the corner shows its page.
        page.SceneObject.SetActive(false);
        return page.SceneObject.GetBehaviour<UiRect>()!;
    }

    /// <summary>
    /// Three volume rows, then the microphone's switch, level meter and gain. The meter behaviour
    /// needs the fill, status, slider and gain label, so it is added after them, and the controls
    /// that call it are connected last.
    /// </summary>
    private static SceneObject SoundPage(Transform parent, ParentsSettings settings)
    {
        var page = Page(parent, "SoundPage").Transform;
        VolumeRow(page, "Music", SoundKind.Music, -50, settings);
        VolumeRow(page, "Sounds", SoundKind.Effects, -120, settings);
        VolumeRow(page, "Pet's voice", SoundKind.Voice, -190, settings);

        RowLabel(page, "Microphone", -270);
        UiKit.Label(page, "MeterHeading", "What the pet hears:", 26, UiKit.Top, new Vector2(0, -350), new Vector2(440, 44));
        var track = UiKit.Image(page, "Meter", ParentsArt.MeterTrack, UiKit.Top, new Vector2(0, -405), new Vector2(400, 40));
        track.RaycastTarget = false;
        // The level bar covers the whole track and is revealed from zero by its fill amount, so a
        // new level needs no resizing.
        var fill = UiKit.FillImage(track.Transform, "Level", ParentsArt.MeterFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        // Places the threshold on the same scale as the bar: the track is 400 wide around its
        // centre, from -200 to 200. A threshold at a quarter of FullScale would give -200 + 100 =
        // -100. It must lie between 0 and FullScale for the mark to stay on the track.
        var markX = -200 + 400 * VoiceRecognitionRepeating.Threshold / MicrophoneMeter.FullScale;
        UiKit.Image(track.Transform, "Threshold", ParentsArt.MeterMark, UiKit.Center, new Vector2(markX, 0), new Vector2(12, 60)).RaycastTarget = false;
        var status = UiKit.Label(page, "MeterStatus", "", 24, UiKit.Top, new Vector2(0, -458), new Vector2(440, 40));

        RowLabel(page, "Automatic gain", -530);
        RowLabel(page, "Fixed gain", -610);
        // Unlike the volume rows, no starting value is set here; the slider is handed to the meter
        // together with the settings.
        var gain = Slider(page, "Gain", new Vector2(30, -610), new Vector2(180, 44), 0, MicrophoneSensitivity.MaxGainDb);
        var gainLabel = UiKit.Label(page, "GainLabel", "", 22, UiKit.Top, new Vector2(30, -660), new Vector2(180, 36));
        var meter = page.SceneObject.AddBehaviour(new MicrophoneMeter
        {
            Fill = fill, Status = status, Gain = gain, GainLabel = gainLabel, Settings = settings,
        });
        gain.ValueChanged += meter.SetFixedGain;
        // The setting is stored before Listen is called, so the meter already finds the new choice
        // in the settings they share.
        Switch(page, "Switch - Microphone", -270, () => settings.Microphone, on =>
        {
            settings.Microphone = on;
            meter.Listen();
        });
        // Reads the setting directly but writes through the meter, which also holds the fixed gain
        // slider and its label.
        Switch(page, "Switch - Automatic gain", -530, () => settings.Sensitivity.IsAutomatic, meter.SetAutomatic);
        return page.SceneObject;
    }

    private static void VolumeRow(Transform page, string label, SoundKind kind, float y, ParentsSettings settings)
    {
        RowLabel(page, label, y);
        var slider = Slider(page, "Volume - " + kind, new Vector2(90, y), new Vector2(240, 44), 0, ParentsSettings.FullVolume);
        // Set before the handler below is attached, so showing the stored volume does not write it
        // back.
        slider.Value = settings.Volume(kind);
        // The slider moves in whole numbers, so the cast to int drops nothing.
        slider.ValueChanged += v => settings.SetVolume(kind, (int)v);
    }

    /// <summary>
    /// Gentle play, the daily limit, reminders, starting afresh and the saves folder, from top to
    /// bottom. Takes the world as well, for the save folder and the clipboard.
    /// </summary>
    private static SceneObject PlayPage(Transform parent, World world, ParentsSettings settings)
    {
        var page = Page(parent, "PlayPage").Transform;
        RowLabel(page, "Gentle play", -50);
        Switch(page, "Switch - Gentle", -50, () => settings.Gentle, on => settings.Gentle = on);

        UiKit.Label(page, "LimitHeading", "Play time a day:", 26, UiKit.Top, new Vector2(0, -120), new Vector2(440, 44));
        var faces = new List<Image>();
        var limits = ParentsSettings.PlayLimits;
        var buttons = new List<Button>();
        for (var i = 0; i < limits.Count; i++)
        {
            // A limit of 0 stands for no limit and reads "Off"; 30 would read "30 min".
            var text = limits[i] == 0 ? "Off" : limits[i] + " min";
            // Subtracting 1.5 centres a row of four: -168, -56, 56 and 168, with gaps of 8 between
            // buttons 104 wide. The click does nothing yet, because PlayLimitChoice needs all the
            // faces before it can be made; the second loop adds the real handler.
            var button = UiKit.Button(page, "Limit - " + limits[i], ShellArt.Grey, UiKit.Top, new Vector2((i - 1.5f) * 112, -185),
                new Vector2(104, 80), null, text, () => { });
            faces.Add(button.GetBehaviour<Image>()!);
            buttons.Add(button);
        }
        // Faces are in the order of PlayLimits, so a face and its limit share an index. The two
        // sprites are drawn at the size of the buttons, 104 by 80.
        var choice = page.SceneObject.AddBehaviour(new PlayLimitChoice
        {
            Faces = faces, Settings = settings,
            ChosenSprite = ShellArt.Button(ShellArt.Green, 104, 80), OtherSprite = ShellArt.Button(ShellArt.Grey, 104, 80),
        });
        for (var i = 0; i < buttons.Count; i++)
        {
            // Copied for each pass: a handler reading limits[i] at click time would find i already
            // past the end and throw.
            var minutes = limits[i];
            buttons[i].AddListener(() => choice.Choose(minutes));
        }

        RowLabel(page, "Reminders", -275);
        Switch(page, "Switch - Notifications", -275, () => settings.Notifications, on => settings.Notifications = on);

        // Hung on the canvas rather than on this page, so its dim layer is not confined to the
        // page's rectangle. StartAfresh is given the question, and the Yes and No buttons are
        // added afterwards because they call StartAfresh.
        var question = AfreshQuestion(parent);
        var afresh = page.SceneObject.AddBehaviour(new StartAfresh { Question = question.SceneObject });
        UiKit.Button(page, "Button - Start afresh", ShellArt.Red, UiKit.Top, new Vector2(0, -370), new Vector2(300, 88), null, "Start afresh",
            afresh.Ask);
        WireAfreshQuestion(question.Transform, afresh);

        // Null when there is no folder to show, in which case the label says so. Otherwise the
        // label gets a wrapped form, while Copy takes the path itself, without the breaks added
        // for display.
        var folder = world.Settings.SaveFolder;
        UiKit.Label(page, "SavesHeading", "The saves folder:", 26, UiKit.Top, new Vector2(0, -460), new Vector2(440, 44));
        UiKit.Label(page, "SavesFolder", folder is null ? "(kept in memory only)" : ParentalGate.Wrapped(folder, 36), 20, UiKit.Top,
            new Vector2(0, -530), new Vector2(460, 90));
        UiKit.Button(page, "Button - Copy", ShellArt.Blue, UiKit.Top, new Vector2(0, -630), new Vector2(200, 80), null, "Copy",
            () => Clipboard.Of(world).Copy(folder ?? ""));
        return page.SceneObject;
    }

    /// <summary>The question before the save is emptied, over the whole corner.</summary>
    private static UiRect AfreshQuestion(Transform parent)
    {
        var dim = UiKit.FillImage(parent, "AfreshQuestion", ShellArt.Solid, new Color(0.2f, 0.12f, 0.08f, 0.6f));
        var box = UiKit.Image(dim.Transform, "Box", ShellArt.Panel(480, 440), UiKit.Center, Vector2.Zero, new Vector2(480, 440));
        UiKit.Label(box.Transform, "Question", "Start afresh?", 40, UiKit.Top, new Vector2(0, -60), new Vector2(420, 60));
        UiKit.Label(box.Transform, "Text", "Coins, rooms, clothes and settings\ngo back to a new game's.\nThe old save is kept as\nprefs.json.bak.",
            24, UiKit.Center, new Vector2(0, 20), new Vector2(440, 150));
        // Hides the dim layer and the box in it together, so showing this one object brings up the
        // whole question.
        dim.SceneObject.SetActive(false);
        return dim.SceneObject.GetBehaviour<UiRect>()!;
    }

    private static void WireAfreshQuestion(Transform dim, StartAfresh afresh)
    {
        // The name must match the box made in AfreshQuestion; the two methods are linked only by
        // it.
        var box = dim.Find("Box")!;
        UiKit.Button(box, "Button - Yes", ShellArt.Red, UiKit.Bottom, new Vector2(-105, 75), new Vector2(180, 96), null, "Yes", afresh.Confirm);
        UiKit.Button(box, "Button - No", ShellArt.Green, UiKit.Bottom, new Vector2(105, 75), new Vector2(180, 96), null, "No", afresh.Cancel);
    }

    /// <summary>
    /// Makes a page for text too long to fit at once. The label starts empty and the TextPage
    /// behaviour receives it with the lines; Up and Down call that behaviour.
    /// </summary>
    private static SceneObject TextPage(Transform parent, string name, IReadOnlyList<string> lines)
    {
        var page = Page(parent, name).Transform;
        var body = UiKit.Label(page, "Body", "", 22, UiKit.Top, new Vector2(0, -330), new Vector2(460, 620));
        // Keeps the first line at the top left however few lines are shown.
        body.Alignment = TextAnchor.UpperLeft;
        var text = page.SceneObject.AddBehaviour(new TextPage { Body = body, Lines = lines });
        UiKit.Button(page, "Button - Up", ShellArt.Blue, UiKit.Bottom, new Vector2(-60, 50), new Vector2(88, 80), null, "Up", text.Up);
        UiKit.Button(page, "Button - Down", ShellArt.Blue, UiKit.Bottom, new Vector2(60, 50), new Vector2(88, 80), null, "Down", text.Down);
        return page.SceneObject;
    }

    /// <summary>
    /// Labels the left side of a row. The caller gives the control the same y, which is all that
    /// ties the two together.
    /// </summary>
    private static void RowLabel(Transform page, string text, float y)
    {
        var label = UiKit.Label(page, "Label - " + text, text, 26, UiKit.Top, new Vector2(-130, y), new Vector2(200, 50));
        label.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>
    /// Makes a button that flips a setting through two delegates, so the switch needs no knowledge
    /// of which setting it is. The caller decides what else a write does, as the microphone's row
    /// does with its meter.
    /// </summary>
    private static void Switch(Transform page, string name, float y, Func<bool> read, Action<bool> write)
    {
        var on = ShellArt.Button(ShellArt.Green, (int)SwitchSize.X, (int)SwitchSize.Y);
        // Starts grey with no action, since OnOffSwitch needs this button's face and label before
        // its Flip can be attached.
        var button = UiKit.Button(page, name, ShellArt.Grey, UiKit.Top, new Vector2(140, y), SwitchSize, null, "Off", () => { });
        var face = button.GetBehaviour<Image>()!;
        var label = button.SceneObject.Transform.Find("Label")!.SceneObject.GetBehaviour<Text>()!;
        // The off sprite is the grey face the button was just made with, so it has to be taken
        // before anything changes the face.
        var flip = button.SceneObject.AddBehaviour(new OnOffSwitch
        {
            Face = face, Label = label, OnSprite = on, OffSprite = face.Sprite!, Read = read, Write = write,
        });
        button.AddListener(flip.Flip);
    }

    /// <summary>
    /// Builds the slider from a track, which carries the Slider behaviour, and a fill laid over it.
    /// Callers set the value and attach their own handlers.
    /// </summary>
    private static Slider Slider(Transform page, string name, Vector2 offset, Vector2 size, float min, float max)
    {
        var track = UiKit.Image(page, name, ParentsArt.MeterTrack, UiKit.Top, offset, size);
        // Lets the track art stretch to the size asked for; the callers use widths of 180 and 240.
        track.PreserveAspect = false;
        var fill = UiKit.FillImage(track.Transform, "Fill", ParentsArt.MeterFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        // Lets touches pass through the fill to the track, where the Slider is.
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddBehaviour<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        // The volume handler relies on this when it casts the value to int.
        slider.WholeNumbers = true;
        slider.Fill = fill;
        return slider;
    }
}
