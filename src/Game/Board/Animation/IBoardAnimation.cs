namespace Orvane.BoardScene;

public enum AnimationState { Absence, Off, On, Paused }

/// <summary>An effect plays once and frees its place; a sequence starts like one but keeps its place.</summary>
public enum AnimationType { NoType, Effect, Looped, Sequence }

[Flags]
public enum BoardAnimationType { InvalidType = 0, Building = 1, OnBoardNotBuilding = 2, OutsideBoard = 4 }

/// <summary>Something on the board that moves by itself.</summary>
public interface IBoardAnimation
{
    AnimationState GetMainAnimationActiveState();

    AnimationType GetMainAnimationType();

    void SwitchMainAnimationToState(AnimationState state);

    void PlayMainAnimationFromRandomMoment();

    BoardAnimationType GetBoardAnimationType();

    string GetName();
}

/// <summary>The smoke and the flags of a board animation.</summary>
public interface IBoardAdditionalAnimation
{
    AnimationState GetAdditionalAnimationState();

    int GetNumberOfAdditionalAnimations();

    void SwitchAdditionalAnimationsToState(AnimationState state);

    void PlayAdditionalAnimationFromRandomMoment();
}
