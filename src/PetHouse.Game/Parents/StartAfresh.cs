using PetHouse.Engine;

namespace PetHouse.Game.Parents;

/// <summary>The start-afresh button and its question: nothing is emptied until the grown-up says yes.</summary>
public sealed class StartAfresh : Behaviour
{
    public required SceneObject Question { get; init; }

    /// <summary>Runs each time the page is shown: the question is closed.</summary>
    protected override void OnEnabled() => Question.SetActive(false);

    public void Ask() => Question.SetActive(true);

    public void Cancel() => Question.SetActive(false);

    public void Confirm() => FreshStart.Run(World);
}
