// Where raylib has a type of the same name, ours is meant.
global using Color = Stonemile.Platform.Color;
global using Mesh = Stonemile.Platform.Mesh;
