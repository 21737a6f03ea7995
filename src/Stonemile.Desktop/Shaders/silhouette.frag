out vec4 pixel;

// The ink of the outlines, half seen.
void main() { pixel = vec4(.15, .19, .31, .5); }
