using HushPatrol.Tests.Engine.Physics;

// The test runner never comes here: this is the second process of the test that simulations repeat exactly.
Console.WriteLine(BrawlTests.Outcome());
