using QZ.Tests.Game.Foundation;

// The test runner never comes through here; only the process that KilledSaveTests starts and kills does.
if (args is [var dataFolder])
{
    KilledSaveTests.SaveForever(dataFolder);
}
