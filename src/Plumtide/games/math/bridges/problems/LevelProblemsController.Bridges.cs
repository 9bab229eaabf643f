/*
 * Turns a maths section and a level into the settings of a bridges problem generator. The
 * operation and limit come from EquationSource, most other settings from one switch over both
 * inputs, and the generator receives them together.
 */
using static Vantolo.PT.Maths.ArithmeticOperationSignRemoveState;
using static Vantolo.PT.Maths.BridgeSize;
using static Vantolo.PT.Maths.MathSection;

namespace Vantolo.PT.Maths;

public static partial class LevelProblemsController
{
    public static BridgesProblemGenerator GetBridgesProblemGenerator(MathSection mathSection, int levelId)
    {
        var (operation, limit) = EquationSource.Of(mathSection);
        // The MixedTo10 arm of the switch ignores the level, so that section skips the check.
        if (mathSection != MixedTo10)
            CheckLevel(levelId);

        // The first matching arm wins, so narrow level ranges must stand above wider ones:
        // Division at level 9 passes the <= 2, <= 6 and <= 8 arms and ends with 2 missing, 6
        // options and Seven.
        var (missing, options, size, sign, isRightSideTheAnswer) = (mathSection, levelId) switch
        {
            (AdditionTo10 or SubtractionTo10, <= 5) => (1, 4, Five, NotRemoved, true),
            (AdditionTo10 or SubtractionTo10, _) => (2, 4, Five, NotRemoved, true),

            (Multiplication, <= 3) => (1, 4, Five, NotRemoved, true),
            (Multiplication, <= 7) => (2, 4, Five, NotRemoved, true),
            (Multiplication, _) => (3, 5, Five, NotRemoved, true),

            (MixedTo10, _) or (MixedTo20, <= 4) => (3, 5, Five, MustBeRemoved, true),
            (MixedTo20, <= 7) => (3, 6, Seven, NotRemoved, true),
            (MixedTo20, _) => (3, 6, Seven, MustBeRemoved, false),

            // Addition and subtraction to 20, and division.
            (_, <= 2) => (1, 4, Five, NotRemoved, true),
            (_, <= 6) => (2, 4, Five, NotRemoved, true),
            (_, <= 8) => (3, 5, Five, NotRemoved, true),
            _ => (2, mathSection == Division ? 6 : 5, Seven, NotRemoved, false),
        };
        var allowEqualProblems = mathSection is AdditionTo10 or SubtractionTo10 or Multiplication or MixedTo10;
        return new(operation, limit, missing, options, size, sign, isRightSideTheAnswer, allowEqualProblems);
    }
}
