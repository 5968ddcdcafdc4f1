/*
 * Builds the canvas that asks for the player's age and wires it to UIMobileAgePopup, which holds
 * the behaviour. Build creates that component first, because the OK button needs its handler, then
 * the widgets, and finally hands the widgets back to it as references. Slider assembles the slider
 * from track, fill and knob. Nothing is stored here, so each call yields an independent screen.
 */
using System.Numerics;
using Varrowind.Engine.Scenes;
using Varrowind.Engine.Storage;
using Varrowind.Engine.Widgets;
using Varrowind.Gameplay.UI.Screens;
using Varrowind.Gameplay.UI.Widgets;
using static Varrowind.Content.Screens.ScreenWidgets;

namespace Varrowind.Content.Screens;

/// <summary>
/// The age question of the first launch: a slider from unset to "65+", its read-out and OK. Keys and pads start on
/// the slider, which left and right move; down reaches OK.
/// </summary>
internal static class AgeQuestionTemplate
{
    /// <summary>
    /// Names the veil that holds the panel, not the canvas around it, which is called AgeQuestion.
    /// </summary>
    public const string ContainerName = "AgePopup";
    public const string SliderName = "AgeSlider";
    public const string OkName = "ButtonOk";

    /// <summary>The slider's top: one past the oldest age shown as a number.</summary>
    public const int MaxAge = UIMobileAgePopup.OldestShownAge + 1;

    /// <summary>
    /// Panel size in canvas units. The hint takes 26 to 50 from the top and the read-out 54 to 78;
    /// the slider, 16 high and 44 above the bottom, takes 90 to 106. Changing Height therefore
    /// moves the slider against the texts.
    /// </summary>
    private const float Width = 220;
    private const float Height = 150;
    private const float HintTop = 26;
    private const float HintHeight = 24;
    private const float ReadOutTop = 54;
    private const float ReadOutHeight = 24;

    /// <summary>Canvas units from the panel's bottom to the slider, and the slider's track and knob.</summary>
    private const float SliderBottom = 44;
    private const float TrackHeight = 6;
    private static readonly Vector2 KnobSize = new(10, 16);

    public static SceneObject Build(PreferenceStore preferences, ScreenLinks links)
    {
        var question = new UIMobileAgePopup
        {
            Preferences = preferences,
            PrivacyPolicyUrl = links.PrivacyPolicy,
            TermsOfServiceUrl = links.TermsOfService,
        };
        var readOut = Text(
            "AgeText",
            UIMobileAgePopup.AGE_UNSET_TEXT,
            ReadOutTop,
            ReadOutHeight,
            ScreenArt.Selected,
            UIMobileAgePopup.ReadOutScale
        );
        // With AnimateOnEnable off, the read-out does not animate merely by appearing; the
        // question receives this animator below and can start it.
        var pop = new UITransformScaleAnimateCoroutine { AnimateOnEnable = false };
        readOut.AddComponent(pop);
        var slider = Slider(out var sliderObject);
        var ok = Button(OkName, "OK", question.ButtonOkClicked, ButtonGap + 4);
        // Confirming on the slider answers the question, as OK does.
        sliderObject.AddComponent(new SubmitPressesButton { Target = ok.GetComponent<Button>() });
        var container = Veiled(
            ContainerName,
            Panel("AgePanel", Width, Height)
                .WithChildren(
                    Title("How old are you?"),
                    Text(
                        "AgeHint",
                        "We ask once, to choose the ads that suit you.",
                        HintTop,
                        HintHeight,
                        ScreenArt.Muted
                    ),
                    readOut,
                    sliderObject,
                    ok
                )
        );
        // These references can be filled in only now that the widgets exist, and before the
        // question joins the canvas in the return statement. PopupContainerGo is the veil, so the
        // question's component lives on its parent and not inside what it refers to as the popup.
        question.PopupContainerGo = container;
        question.Slider = slider;
        question.AgeText = readOut.GetComponent<Label>();
        question.AgeTextScaleAnimator = pop;
        question.ButtonOkGo = ok;
        question.ButtonOk = ok.GetComponent<TaviskCustomButton>();
        return ScreenCanvas("AgeQuestion", ScreenArt.QuestionCanvasOrder).With(question).WithChildren(container);
    }

    /// <summary>
    /// Returns the slider component and passes out the object that carries it, since Build needs
    /// the component for the question and the object for the panel's children.
    /// </summary>
    private static Slider Slider(out SceneObject sliderObject)
    {
        // Both anchors start at the left edge, which gives the fill no width at value 0. The
        // slider receives this rect as FillRect and the knob's as HandleRect, so these same
        // instances must be the ones attached to the objects below.
        var fill = new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(0, 1),
            SizeDelta = Vector2.Zero,
        };
        var knobImage = new Image
        {
            Sprite = ScreenArt.Sprite("frame_button"),
            Type = ImageType.Sliced,
            BorderScale = 0.5f,
        };
        var knob = new RectTransform
        {
            AnchorMin = new Vector2(0, 0.5f),
            AnchorMax = new Vector2(0, 0.5f),
            SizeDelta = KnobSize,
        };
        // Whole steps from 0 to MaxAge, with 0 as the unset position at which the screen opens.
        var slider = new Slider
        {
            MinValue = 0,
            MaxValue = MaxAge,
            WholeNumbers = true,
            FillRect = fill,
            HandleRect = knob,
            TargetGraphic = knobImage,
        };
        // No caption is passed because the knob has only an image to highlight.
        var highlight = Highlight(knobImage, caption: null);
        // Anchored across the panel's bottom edge with the pivot at its own bottom, so
        // SliderBottom measures to the lower edge. The negative width delta is subtracted from the
        // parent's width, leaving two PanelPadding free on each side. The image is fully
        // transparent yet takes raycasts, which makes the full 16 units of height respond to a
        // pointer, while the visible track is 6 high and ignores it. Track and knob share this
        // width, so the fill's end and the knob's centre meet at the same fraction.
        sliderObject = new SceneObject(SliderName)
            .With(
                new RectTransform
                {
                    AnchorMin = Vector2.Zero,
                    AnchorMax = new Vector2(1, 0),
                    Pivot = new Vector2(0.5f, 0),
                    AnchoredPosition = new Vector2(0, SliderBottom),
                    SizeDelta = new Vector2(-4 * PanelPadding, KnobSize.Y),
                },
                new Image { Color = ScreenArt.Veil.WithAlpha(0), RaycastTarget = true },
                slider,
                highlight
            )
            .WithChildren(
                new SceneObject("Track")
                    .With(
                        new RectTransform
                        {
                            AnchorMin = new Vector2(0, 0.5f),
                            AnchorMax = new Vector2(1, 0.5f),
                            SizeDelta = new Vector2(0, TrackHeight),
                        },
                        new Image { Color = ScreenArt.SliderTrack, RaycastTarget = false }
                    )
                    .WithChildren(
                        new SceneObject("Fill").With(
                            fill,
                            new Image { Color = ScreenArt.SliderFill, RaycastTarget = false }
                        )
                    ),
                new SceneObject("Knob").With(knob, knobImage)
            );
        return slider;
    }
}
