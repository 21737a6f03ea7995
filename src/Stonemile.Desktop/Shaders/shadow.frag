out vec4 pixel;

void main() { pixel = vec4(.08, .17, .42, 0.); }
