uniform vec3 sun;
uniform float shadowStrength;

out vec4 lit;
#ifdef SHADOW_MAP
uniform mat4 sunProjection;
out vec3 shaded;
out vec3 inSun;
#endif

void main()
{
    vec3 at = (world * vec4(position, 1.)).xyz;
    mat3 m = mat3(world);
    vec3 n = normalize(mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * normal);
    vec3 toEye = normalize(eye - at);

    // Light works on the squared colour.
    vec3 albedo = color.rgb * mix(vec3(1.), tint.rgb, finish.x);
    albedo *= albedo;
    vec3 ambient = mix(vec3(.40, .34, .34), vec3(.38, .43, .62), n.y * .5 + .5) + .22 * pow(1. - max(dot(n, toEye), 0.), 3.);
    vec3 base = mix(albedo * ambient, albedo, finish.z);
    vec3 direct = albedo * vec3(.80, .71, .47) * max(dot(n, sun), 0.) * (1. - finish.z)
        + finish.y * vec3(.5, .45, .25) * pow(max(dot(n, normalize(sun + toEye)), 0.), 14.);

    float fog = fogAt(at);
    // An opaque surface leaves in the alpha channel how dark a flat shadow may make it.
    lit = vec4(mix(sqrt(base + direct), fogColor, fog), tint.a < 1. ? tint.a : shadowStrength);
#ifdef SHADOW_MAP
    shaded = mix(sqrt(base + .12 * direct), fogColor, fog);
    inSun = (sunProjection * vec4(at + n * .07, 1.)).xyz * .5 + .5;
#endif
    gl_Position = viewProjection * vec4(at, 1.);
}
