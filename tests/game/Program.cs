using QZ.Tests.Game.Foundation;

// The test runner never comes through here; only the processes that the kill tests start and kill do.
switch (args)
{
    case [var dataFolder]:
        KilledSaveTests.SaveForever(dataFolder);
        break;
    case ["moves", var dataFolder]:
        KilledGameTests.MakeMovesForever(dataFolder);
        break;
    case ["purchases", var dataFolder]:
        KilledGameTests.BuyForever(dataFolder);
        break;
}
