// The game's components speak through static fields (instances, flags), so every test class that
// plays the game's scenes or components shares one collection and runs one at a time. A class that
// touches none of those statics may name a collection of its own (see Harness/Alone.cs) and then
// runs beside them.

[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerAssembly)]
