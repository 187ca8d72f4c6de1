namespace Orvane.Logic;

/// <summary>The channels of the rules log.</summary>
public enum TestingDeveloper { NoTests, DeveloperOne, DeveloperTwo, DeveloperThree, DeveloperFour, EngineTests }

/// <summary>The developer test switch, which is off in every build.</summary>
public static class TestSettings
{
    public static TestingDeveloper TestingDeveloper => TestingDeveloper.NoTests;
}
