namespace Logic;

/// <summary>The cloud save's tutorial flags: the values of "Tutorial_Intro" and "Tutorial_Main".</summary>
public sealed class TutorialSavedData
{
    public int tutorialIntro;
    public int finishedTutorial;
}
