out vec4 spot; // x, z, distance from the shore, distance from the eye

void main()
{
    vec3 at = (world * vec4(position, 1.)).xyz;
    gl_Position = viewProjection * vec4(at, 1.);
    spot = vec4(at.xz, normal.x, gl_Position.w);
}
