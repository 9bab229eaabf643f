namespace Vantolo.Plumtide.Memory;

public enum CharacterDudeType { Cornflake, Star, Triangle, Yeti, Donut, Sausage, Moppy, Ghost, Jeans, Unicorn }

/// <summary>In lower case, because each is the name of a skin after "colors/".</summary>
public enum CharacterDudeColor { undefined, red, green, blue, orange, yellow }

public enum CharacterOrientation { LEFT, RIGHT, DEFAULT }
