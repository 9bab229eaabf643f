namespace Vantolo.Plumtide;

/// <summary>What a parent hopes for, as ticked in the questionnaire. Stored by number.</summary>
public enum LearningGoal
{
    EncourageIndependentLearning,
    LoveMathLearning,
    DevelopCriticalThinking,
    AvoidLearningRoutine,
    BoostLogicalThinking,
    EnhanceLearningMotivation,
    OtherLearningGoals,
}
